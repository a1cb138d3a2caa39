namespace Sentrix;

/// <summary>An overlay of the tutorial and what shows with it. On the map, the third of those holds the cards' covers.</summary>
public sealed class TutorialHolder : Component
{
    public required Entity blendTutorialObj;
    public Entity[] restBlendObjs = [];
}
