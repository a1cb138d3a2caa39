using AmmoType = Sentrix.BaseBullet.AmmoType;

namespace Sentrix.Content;

/// <summary>The match object and the tanks of an online battle. A match without a room uses the same ones.</summary>
static class OnlineTemplates
{
    const float FeelerHeight = 0.3f;

    /// <summary>Just inside the hull, so that a feeler never starts within the wall that the tank leans on.</summary>
    const float FeelerOffset = 0.45f;

    const float MineSensorRadius = 1.2f;

    public static Entity Match() => new Entity("Match").With(new NetView()).With(new MultiplayerGameplay
    {
        tankPrefab = [.. Enumerable.Range(0, DataTank.GarageModels).Select(model => (Template)(() => Tank(model)))],
        bulletPrefab = () => Shells.Online(AmmoType.NORMAL),
        cryoBulletPrefab = () => Shells.Online(AmmoType.CRYO),
        fireBulletPrefab = () => Shells.Online(AmmoType.INCEDIARY),
        highCaliberBulletPrefab = () => Shells.Online(AmmoType.HIGH_CALIBER),
        minePrefab = FieldTemplates.Mine,
    });

    /// <summary>Every tank has a brain: even a person's goes on as a computer player when they leave as the master.</summary>
    public static Entity Tank(int model)
    {
        var root = PlayerTanks.Make(model);
        var tank = root.Get<TankController>();
        tank.multiTankType = model;
        tank.tankAi = root.Add(new TankAi
        {
            rayLeft = Feeler(root, RayCheck.RayDirection.LEFT, -Vector3.UnitX),
            rayRight = Feeler(root, RayCheck.RayDirection.RIGHT, Vector3.UnitX),
            rayForward = Feeler(root, RayCheck.RayDirection.FORWARD, Vector3.UnitZ),
            rayBackward = Feeler(root, RayCheck.RayDirection.BACKWARD, -Vector3.UnitZ),
        });

        var detector = new Entity("MineDetector").OnLayer(GameLayers.MineSensor)
            .With(FieldTemplates.Trigger(MineSensorRadius))
            .With(new MineDetector());
        return root.With(detector)
            .With(new NetPose { view = root.Get<NetView>(), hull = tank.body, turret = tank.cannon.tr })
            .With(new RivalColors(tank, root.Child("Marker")));
    }

    static RayCheck Feeler(Entity tank, RayCheck.RayDirection direction, Vector3 side)
    {
        var feeler = new RayCheck { rayDirection = direction, layer = Layers.Mask(GameLayers.Default, GameLayers.Water) };
        tank.With(new Entity("Feeler").At(side * FeelerOffset + Vector3.UnitY * FeelerHeight).With(feeler));
        return feeler;
    }
}
