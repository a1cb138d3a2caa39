namespace Sentrix;

/// <summary>A part of the interface that is only there while battles cost fuel.</summary>
public sealed class FuelMechanicElement : Component
{
    protected override void OnEnable()
    {
        if (!FirebaseRemote.instance.EnergyMechanicEnabled()) Entity.Active = false;
    }
}
