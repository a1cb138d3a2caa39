namespace Sentrix;

/// <summary>A dropped blueprint. Its kind is drawn when it is picked up.</summary>
public sealed class BlueprintItem : Loot
{
    public const int Kinds = 4;

    /// <summary>Defensive and offensive blueprints come in pairs.</summary>
    const int FirstPairedKind = 2;

    public static string ItemIntToType(int type) => type switch
    {
        0 => Translations.Get("blueprint_pickup_active"),
        1 => Translations.Get("blueprint_pickup_ammo"),
        2 => Translations.Get("blueprint_pickup_defensive"),
        3 => Translations.Get("blueprint_pickup_offensive"),
        _ => "",
    };

    protected override void Grant()
    {
        var kind = Rng.Range(0, Kinds);
        floating.textMesh.Value = ItemIntToType(kind);
        for (var copies = kind >= FirstPairedKind ? 2 : 1; copies > 0; copies--)
        {
            LootboxPrefs.AddBlueprintAmount(kind, 1);
            BlueprintsSpawn.instance.AddCollected(kind);
        }
    }
}
