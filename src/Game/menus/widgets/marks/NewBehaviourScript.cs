namespace Sentrix;

/// <summary>A blank mark for a scene object. It has no behaviour.</summary>
public sealed class NewBehaviourScript : Component;
