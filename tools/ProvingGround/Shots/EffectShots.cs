/*
 * Draws sheets with one row for each effect and one column for each moment, every cell being a
 * frame captured from a small scene. Take lists the rows as Staging delegates. Sheet starts a new
 * game for each row, lays out ground, light and camera with Field, runs the staging, then ticks
 * and captures. Still, Alone, OnTank, AtMuzzle and Flying turn an effect's template into a
 * staging, while Camouflage and Driving are stagings themselves. Stagings spawn into the current
 * world, so they may run only once the row's game exists.
 */
using Sentrix.Desktop;
using SkiaSharp;

namespace Sentrix.ProvingGround;

/// <summary>A strip of each effect over time, at about the size a player sees it.</summary>
sealed class EffectShots : IShotSet
{
    const int FrameWidth = 260;
    const int FrameHeight = 210;
    const float ShellSpeed = 9;

    /// <summary>
    /// Ticks to capture, counted from 1. They must rise strictly, because Sheet compares each tick
    /// with the next entry alone and would run on past an entry that it had already missed.
    /// </summary>
    static readonly int[] Quick = [1, 3, 6, 10, 16, 28];
    static readonly int[] Slow = [2, 7, 14, 26, 50, 110];
    static readonly Vector3 OnGround = new(0, Fx.Ground, 0);
    static readonly Vector3 GunHeight = new(0, Fx.Ground + 0.4f, 0);

    public void Take(Studio studio)
    {
        Sheet(studio, "blasts", Slow,
            Alone(BlastEffects.Small), Alone(BlastEffects.Bomb), Alone(BlastEffects.Tank), Alone(BlastEffects.Barrel),
            Alone(() => BlastEffects.Area().Scaled(1.6f)), Alone(BlastEffects.Splinters), Alone(BlastEffects.Rubble));
        Sheet(studio, "guns", Quick,
            AtMuzzle(ShotEffects.MuzzleFlash), AtMuzzle(ShotEffects.RapidFire), AtMuzzle(Laser), Alone(ShotEffects.Hit),
            Alone(() => ShotEffects.CriticalHit().With(ShotEffects.Hit())), Alone(ShotEffects.Ricochet), Alone(ShotEffects.CryoHit),
            Alone(ShotEffects.FireHit));
        Sheet(studio, "shells", [4, 8, 12, 16, 20, 40],
            Flying(() => ShellModels.Shell(false).With(ShotEffects.Tracer(false), ShotEffects.SmokeTrail())),
            Flying(() => ShellModels.Shell(true).With(ShotEffects.Tracer(true))),
            Flying(() => ShellModels.BounceBall().With(ShotEffects.BounceTrail())),
            Flying(() => ShellModels.MortarBomb().With(ShotEffects.MortarTrail())),
            Flying(() => ShellModels.Missile(false).With(ShotEffects.MissileTrail())),
            Flying(ShotEffects.CryoTrail), Flying(ShotEffects.FireTrail), Flying(ShotEffects.HighCaliberTrail));
        Sheet(studio, "states", Slow, OnTank(TankEffects.Burning), OnTank(TankEffects.Frozen), OnTank(TankEffects.Stunned),
            OnTank(() => TankEffects.Repair(steady: true)), OnTank(() => TankEffects.Shield()), OnTank(() => TankEffects.Pulse(2.2f)),
            Camouflage, OnTank(TankEffects.Ramming));
        Sheet(studio, "marks", Slow, Driving, Alone(TankEffects.Scrape), Alone(() => MarkEffects.MortarMark(1.4f)),
            OnTank(() => MarkEffects.Aura(Fx.Healing, 2, ParticleShape.Plus)), OnTank(() => MarkEffects.ChargePath(3)),
            Alone(() => PickupEffects.Glimmer(Fx.Gold)), Alone(PickupEffects.CoinCollected),
            OnTank(() => PickupEffects.Arrival(Fx.Electric)));
    }

    // A scene sets itself up, and gives what is to be done before each tick.
    delegate Action? Staging();

    static void Sheet(Studio studio, string name, int[] ticks, params Staging[] rows)
    {
        using var sheet = new SKBitmap(FrameWidth * ticks.Length, FrameHeight * rows.Length);
        using var canvas = new SKCanvas(sheet);
        foreach (var (row, stage) in rows.Index())
        {
            // The window is two pixels smaller than the cell each way, 258 by 208, which leaves a
            // thin gap between neighbouring frames.
            using var game = TestGame.Empty(Profile.New with { Window = (FrameWidth - 2, FrameHeight - 2) });
            Field();
            var eachTick = stage();
            // The column moves on only after a capture, so the loop ends right after the last
            // listed tick: Quick runs 28 ticks for its six frames.
            for (int tick = 1, column = 0; column < ticks.Length; tick++)
            {
                // Movement comes before the tick, so the captured frame already includes it. A
                // still scene gave null and skips this.
                eachTick?.Invoke();
                game.Tick();
                if (tick != ticks[column]) continue;

                using var frame = OffscreenRenderer.Capture();
                canvas.DrawBitmap(frame, column++ * FrameWidth, row * FrameHeight, SKSamplingOptions.Default);
            }
        }

        studio.Save($"effects-{name}", sheet);
    }

    static void Field()
    {
        var light = BiomeLight.Of(Biome.Tundra);
        World.Spawn(light.Sun()).Get<Light>().Shadows = false;
        World.Spawn(Landscape.Build(Biome.Tundra, -6, -6, 6, 6, (_, y) => y > 0 ? Terrain.Road : Terrain.Ground, seed: 1));
        // Turned first, because the position below is worked out from the camera's own forward: 20
        // units back from a point just under the centre, which keeps that point in the middle at
        // any angle.
        var camera = World.Spawn(new Entity("Camera").Turned(55, 0, 0).With(new Camera { FieldOfView = 12 }));
        camera.Position = new Vector3(0, -0.4f, 0) - camera.Forward * 20;
    }

    static TankModel Tank()
    {
        var tank = TankModels.Player(1);
        World.Spawn(tank.Root.At(OnGround).Turned(0, 90, 0));
        return tank;
    }

    static Staging Still(Action build) => () =>
    {
        build();
        return null;
    };

    /// <summary>
    /// The template is called when the row is staged and not while Take lists the rows, so the
    /// effect is made inside that row's own game.
    /// </summary>
    static Staging Alone(Template effect) => Still(() => World.Spawn(effect().At(GunHeight)));

    static Staging OnTank(Template effect) => Still(() => Tank().Root.With(effect()));

    static Staging AtMuzzle(Template effect) => Still(() =>
    {
        var tank = Tank();
        // Sets the tank back by 1.4 to leave room in the narrow cell for what comes out of the
        // barrel.
        tank.Root.Translate(-Vector3.UnitZ * 1.4f);
        tank.Muzzles[0].With(effect());
    });

    static Staging Flying(Template shell) => () =>
    {
        var flying = World.Spawn(new Entity("Shell").At(GunHeight with { X = -1.6f }).Turned(0, 90, 0).With(shell()));
        // Speed times the tick's unscaled time, so the distance flown depends on the time passed
        // and not on the number of ticks.
        return () => flying.Translate(Vector3.UnitZ * ShellSpeed * Time.UnscaledDelta);
    };

    static Entity Laser()
    {
        var laser = ShotEffects.LaserBeam();
        var line = laser.Get<LineRenderer>();
        // With the line in its own space, the end point set below lies 2.3 ahead of the muzzle,
        // whichever way the tank faces.
        line.WorldSpace = false;
        line.SetPosition(1, Vector3.UnitZ * 2.3f);
        return laser;
    }

    static Action Camouflage()
    {
        var tank = Tank();
        tank.Root.With(TankEffects.Camouflage());
        // Falls from 1 by 1.3 a second and stops at -0.5: at 0.5 seconds it is 0.35, and from
        // about 1.15 seconds on it no longer changes.
        return () => tank.Material.SetFloat("_DissolvePower", Math.Max(1 - Time.Now * 1.3f, -0.5f));
    }

    static Action Driving()
    {
        var tank = Tank();
        tank.Root.Translate(-Vector3.UnitZ);
        Array.ForEach(tank.TrackPoints, point => point.With(TankEffects.Dust()));
        Array.ForEach(tank.Exhausts, pipe => pipe.With(TankEffects.Exhaust()));
        // Drives at 3 units a second for the first 0.9 seconds, about 2.7 units, then stands
        // still, so the later frames show the dust and exhaust without movement.
        return () => tank.Root.Translate(Vector3.UnitZ * (Time.Now < 0.9f ? 3 : 0) * Time.UnscaledDelta);
    }
}
