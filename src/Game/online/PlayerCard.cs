namespace Sentrix;

/// <summary>
/// What a player tells the room of their tank and items. It comes from another machine, so every value is checked as it is read.
/// </summary>
public readonly struct PlayerCard(NetPlayer player)
{
    /// <summary>The rarity, type and level of an empty slot.</summary>
    public const int None = -1;

    const string TankKey = "tank";
    const string ShownTankKey = "playersTank";
    const string SlotsKey = "slotsAvailability";
    const string TypesKey = "itemsType";
    const string RaritiesKey = "itemRarity";
    const string LevelsKey = "itemLvl";
    const int HighestLevel = 99;

    public int Tank => Model(TankKey);

    public int ShownTank => Model(ShownTankKey);

    /// <summary>The local player's properties.</summary>
    public static Dictionary<string, object> Describe(int tank, int disabledStage, int pvpScore)
    {
        var items = LootboxController.instance.ActiveItemsInSlots();
        return new Dictionary<string, object>
        {
            [TankKey] = tank,
            ["disabledStage"] = disabledStage,
            ["pvpScore"] = pvpScore,
            [ShownTankKey] = PrefsManager.prefsContainer.currentTank,
            [SlotsKey] = LootboxPrefs.itemSlotFull.ToArray(),
            [TypesKey] = Array.ConvertAll(items, item => (int?)item?.ItemModType ?? None),
            [RaritiesKey] = Array.ConvertAll(items, item => (int?)item?.ItemRarity ?? None),
            [LevelsKey] = Array.ConvertAll(items, item => item?.Level ?? None),
            ["playerID"] = Services.Multiplayer.LocalPlayer.ActorNumber,
        };
    }

    public bool HasSlot(int slot) => player.Properties.GetValueOrDefault(SlotsKey) is bool[] slots && slots.ElementAtOrDefault(slot);

    /// <summary>Null for an empty slot, and for values that name no item.</summary>
    public (int Type, int Rarity, int Level)? ItemIn(int slot) => (Entry(TypesKey, slot), Entry(RaritiesKey, slot), Entry(LevelsKey, slot))
        is ( >= 0 and < (int)LootboxItem.ModType.NumberOfTypes, >= 0 and <= (int)LootboxItem.Rarity.epic, >= 0 and <= HighestLevel) item
            ? item
            : null;

    int Model(string key) => player.Properties.GetValueOrDefault(key) is int model and >= 0 and < DataTank.GarageModels ? model : 0;

    int Entry(string key, int slot) =>
        player.Properties.GetValueOrDefault(key) is int[] values && slot < values.Length ? values[slot] : None;
}
