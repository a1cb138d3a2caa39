namespace Sentrix.Content;

/// <summary>Activates other entities with its own, for a rule that has one switch for parts that lie apart.</summary>
public sealed class Reveals : Component
{
    public required Entity[] parts;

    protected override void OnEnable()
    {
        foreach (Entity part in parts) part.Active = true;
    }
}
