namespace Sentrix.Content;

/// <summary>The fields that an enemy may carry. Every enemy has them all, switched off; the sheet says which one it uses.</summary>
static class EnemyAuras
{
    static readonly Color Slowing = Color.Hex(0xC070FF);

    /// <summary>Healing, slowing and armor, in the order that the brain expects.</summary>
    public static Entity[] All() =>
    [
        Aura(Tags.Heal, GameLayers.EffectTrigger, Fx.Healing, ParticleShape.Plus).With(new HealingCircle()),
        Aura(Tags.Emp, GameLayers.SlowZone, Slowing, ParticleShape.Star),
        Aura(Tags.Armor, GameLayers.EffectTrigger, Fx.Electric, ParticleShape.Star),
    ];

    public static AlarmRadar Radar()
    {
        var beacon = new ParticleEmitter(Fx.Halo with { Size = 1.1f, Lift = 0.4f, ColorOverLife = Color.White });
        var radar = new AlarmRadar { radarRing = MarkEffects.Disc(Fx.Gold.WithAlpha(0.7f), radius: 1), particle = [beacon] };
        var reach = new Entity("Reach").OnLayer(GameLayers.EffectTrigger)
            .With(new SphereCollider { IsTrigger = true })
            .With(new AlarmRadarTrigger { alarmRadar = radar });
        new Entity("Radar").Inactive().With(radar).With(new RotationLock())
            .With(radar.radarRing, reach, Mast(), new Entity("Beacon").At(0, 1.45f).With(beacon));
        return radar;
    }

    static Entity Mast()
    {
        var mast = Model.Part("RadarMast", kit =>
        {
            kit.Rod(Paints.Gunmetal, (0, .6, 0), (0, 1.4, 0), .035, 5);
            kit.Lathe((0, 1.12, .02), Axis.Forward, 8, (0, .05, Paints.Steel), (.12, .27, Paints.White), (.05, 0, Paints.Chrome));
            kit.Rod(Paints.Red, (0, 1.12, .05), (0, 1.12, .3), .025, 4);
        });
        return mast.With(new StayLevel { degreesPerSecond = 140 });
    }

    /// <summary>One unit across. The brain stretches it flat to its size, which the paint is kept out of.</summary>
    static Entity Aura(string tag, string layer, Color color, ParticleShape motes)
    {
        var aura = new Entity($"{tag}Aura").Tagged(tag).OnLayer(layer).Inactive().With(new SphereCollider { IsTrigger = true });
        return aura.With(new WhenShown { action = Paint });

        void Paint()
        {
            if (aura.Children.Count > 0) return;

            var diameter = aura.WorldScale.X;
            aura.With(MarkEffects.Aura(color, diameter / 2, motes).Scaled(1 / diameter, 1, 1 / diameter));
        }
    }
}
