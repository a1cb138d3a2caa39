namespace Sentrix;

/// <summary>A part of the interface that is only there while online battles are switched on.</summary>
public sealed class MultiplayerMechanicElement : Component
{
    protected override void OnEnable()
    {
        if (!FirebaseRemote.instance.MultiplayerEnabled()) Entity.Active = false;
    }
}
