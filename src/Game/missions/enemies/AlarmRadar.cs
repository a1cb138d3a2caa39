/*
 * Grows the ring step by step to the radar ability's radius, snaps it back, waits and pulses again
 * while lightActive holds. AlarmRadarTrigger calls AlarmOn when the player enters, which alarms
 * the mission's enemies, paints the emitters red and starts a timer that paints them green again.
 */
namespace Sentrix;

/// <summary>A radar that pulses quietly until the player comes into its reach, then sets every enemy hunting.</summary>
public sealed class AlarmRadar : Component
{
    static readonly Color Quiet = new(0, 1, 0, 1);
    static readonly Color Alarmed = new(1, 0, 0, 1);

    public required Entity radarRing;
    public required ParticleEmitter[] particle;
    public bool lightActive = true;
    public float radarSizeSpeed = 0.1f;

    /// <summary>
    /// EnemyAI numbers the radar ability 2, so its row sits at index 1.
    /// </summary>
    public static DataAbilities.Ability Values => DataAbilities.ability[1];

    public void AlarmOn()
    {
        foreach (var enemy in Gameplay.instance.enemys) enemy.AlarmOn();
        Paint(Alarmed);
        // Restarted by name, so a second entry during an alarm counts the full time anew.
        RestartSequence(TurnOffAlarm(), nameof(TurnOffAlarm));
    }

    public void AlarmOff() => Paint(Quiet);

    protected override void OnStart()
    {
        StartSequence(RadarRing());
        Paint(Quiet);
    }

    IEnumerable<Wait> RadarRing()
    {
        while (lightActive)
        {
            while (radarRing.LocalScale.X < Values.radius)
            {
                radarRing.LocalScale += new Vector3(radarSizeSpeed);
                yield return Wait.Seconds(0.01f);
            }

            radarRing.LocalScale = Vector3.One;
            yield return Wait.Seconds(Values.freqency);
        }
    }

    IEnumerable<Wait> TurnOffAlarm()
    {
        yield return Wait.Seconds(Values.value);
        AlarmOff();
    }

    void Paint(Color color)
    {
        foreach (var emitter in particle) emitter.StartColor = color;
    }
}
