namespace Sentrix.Content;

/// <summary>Keeps the keys from the game while its entity is active, and can hold play still. Curtains may overlap.</summary>
public sealed class Curtain : Component
{
    public bool holdsPlay = true;

    static List<Curtain> Drawn => PerGame<List<Curtain>>.Value;

    protected override void OnEnable()
    {
        Drawn.Add(this);
        Apply();
    }

    protected override void OnDisable()
    {
        Drawn.Remove(this);
        Apply();
    }

    static void Apply()
    {
        Input.KeysBlocked = Drawn.Count > 0;
        Time.Held = Drawn.Exists(curtain => curtain.holdsPlay);
    }
}
