namespace Sentrix.Content;

/// <summary>
/// Something on the field worth driving to, a coin, a blueprint, a supply box or the cargo, that a panel of the HUD lets show through
/// while it lies beneath the panel. A marker of it shows the thing's own icon.
/// </summary>
sealed class UnderPanelMark(Func<UnderPanelMark, Sprite> icon, Color color) : Component
{
    /// <summary>Every such thing now on the field, so that the HUD need not search the scene for them each frame.</summary>
    public static List<UnderPanelMark> OnField => PerGame<List<UnderPanelMark>>.Value;

    Loot? loot;
    Supply? supply;

    /// <summary>What it is, drawn when its marker is first needed, by which time a supply box knows what it holds.</summary>
    public Sprite Icon => icon(this);

    public Color Color { get; } = color;

    /// <summary>Also marked from the edge of the screen while it is out of view, as the cargo is.</summary>
    public bool FromAfar { get; init; }

    /// <summary>Whether it is still there to be taken: a pickup that has been taken shrinks away for a moment, and needs no more sight.</summary>
    public bool Waiting => Entity.ActiveInHierarchy && loot is not { collected: true } && supply is not { collected: true };

    protected override void OnWake()
    {
        (loot, supply) = (Entity.Find<Loot>(), Entity.Find<Supply>());
        OnField.Add(this);
    }

    protected override void OnDestroy() => OnField.Remove(this);
}
