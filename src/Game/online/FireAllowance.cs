using static Sentrix.LootboxItem;

namespace Sentrix;

/// <summary>
/// What the master makes for each tank that asks it to fire or to lay a mine. Shells come no faster than the quickest gun of the
/// tank's model can fire, with a few seconds of fire in hand for a line that holds shots up and then delivers them together. And no
/// tank keeps more than its share of shells and mines alive, so that one player's flood never fills the other clients' tables of
/// objects: a client takes at most 2,000 of them, and four shares stay well below that.
/// </summary>
sealed class FireAllowance
{
    /// <summary>The most shells and mines of one tank that may be alive at once.</summary>
    public const int MostAlivePerTank = 150;

    /// <summary>The shells that may arrive together after the line has held them up.</summary>
    const float SecondsInHand = 3;

    /// <summary>Lets a player whose game runs a little fast, or a master whose game runs a little slow, keep the pace of their gun.</summary>
    const float ClockSlack = 1.25f;

    /// <summary>A double tap makes two shells of one shot.</summary>
    const int MostShellsPerShot = 2;

    readonly Dictionary<int, Purse> purses = [];
    readonly Dictionary<int, List<Entity>> alive = [];

    /// <summary>
    /// The shortest time between two shots of a model online: every rate-of-fire upgrade bought, the strongest oiled cannon, and
    /// the strongest rate-of-fire boost that the boost menu offers, doubled by its video, since a tank's set-up counts one too.
    /// </summary>
    public static float FastestReload(int model)
    {
        var row = DataTank.playerTank[DataTank.FirstOnlineModel + model];
        var upgrades = DataUpgrades.tank.ElementAtOrDefault(model)?.Line(DataUpgrades.UpgradeType.rof).Sum(level => level.statParameterMp);
        var oiled = LootboxController.instance.ItemSOFromMod(ModType.Oiled_cannon).rarityLevelMod
            .SelectMany(rarity => rarity.level)
            .Max(level => level.mod.ElementAtOrDefault(0));
        return (row.reloadSpeed - (upgrades ?? 0)) * (1 - oiled) * (1 - StrongestRateOfFireBoost() / 100);
    }

    /// <summary>The largest rate-of-fire boost in percent that the boost menu can sell for any stage.</summary>
    static float StrongestRateOfFireBoost()
    {
        var strongest = 0;
        for (var stage = 0; stage < DataBoosts.boost.GetLength(1); stage++)
            strongest = Math.Max(strongest, DataBoosts.boost[Boosts.RateOfFire, stage]?.maxVal ?? 0);

        return Math.Clamp(strongest * Boosts.VideoMultiplier, 0, 99);
    }

    /// <summary>Takes one shell from the tank's allowance, if it has one left.</summary>
    public bool MayFire(TankController shooter)
    {
        if (!HasRoom(shooter.multiId)) return false;

        if (!purses.TryGetValue(shooter.multiId, out var purse))
        {
            var shellsPerSecond = MostShellsPerShot * ClockSlack / FastestReload(ModelOf(shooter));
            purses[shooter.multiId] = purse = new Purse(shellsPerSecond, Math.Max(MostShellsPerShot, shellsPerSecond * SecondsInHand));
        }

        return purse.Take(Time.Unscaled);
    }

    /// <summary>A mine is limited only by the tank's share: its layer counts its own stock and cooldown.</summary>
    public bool MayLay(TankController layer) => HasRoom(layer.multiId);

    /// <summary>Counts a shell or a mine against the share of the tank that it was made for.</summary>
    public void Made(int multiId, Entity thing)
    {
        if (!alive.TryGetValue(multiId, out var things)) alive[multiId] = things = [];
        things.Add(thing);
    }

    /// <summary>How many of the shells and mines made for the tank are still alive.</summary>
    public int AliveFor(int multiId)
    {
        if (!alive.TryGetValue(multiId, out var things)) return 0;

        things.RemoveAll(thing => !thing.IsAlive());
        return things.Count;
    }

    /// <summary>A person's model is the one on their card; a computer player's was drawn by the master that seated it.</summary>
    static int ModelOf(TankController tank) =>
        !tank.ai && tank.pv?.Owner is { } owner ? new PlayerCard(owner).Tank : Math.Clamp(tank.multiTankType, 0, DataTank.GarageModels - 1);

    bool HasRoom(int multiId) => AliveFor(multiId) < MostAlivePerTank;

    /// <summary>Shells that fill up at a steady rate to a limit, and are spent one at a time.</summary>
    sealed class Purse(float perSecond, float limit)
    {
        readonly float perSecond = perSecond;
        readonly float limit = limit;
        float shells = limit;
        float? lastTime;

        public bool Take(float now)
        {
            shells = Math.Min(limit, shells + (now - (lastTime ?? now)) * perSecond);
            lastTime = now;
            if (shells < 1) return false;

            shells--;
            return true;
        }
    }
}
