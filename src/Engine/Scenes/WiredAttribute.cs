namespace Sentrix.Engine;

/// <summary>A reference that can only be set once its tree is built. The content check names any that is left empty.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
