namespace Sentrix;

/// <summary>The reach of an <see cref="AlarmRadar"/>: as far as its ring grows.</summary>
public sealed class AlarmRadarTrigger : Component
{
    public required AlarmRadar alarmRadar;

    protected override void OnWake() => Get<SphereCollider>().Radius = AlarmRadar.Values.radius;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Player) alarmRadar.AlarmOn();
    }
}
