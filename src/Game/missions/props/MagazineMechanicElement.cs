namespace Sentrix;

/// <summary>A part of the battle screen that is only there while guns have magazines.</summary>
public sealed class MagazineMechanicElement : Component
{
    protected override void OnEnable()
    {
        if (FirebaseRemote.instance.MagazineMechanicMode() == 0 || Global.multiplayer)
            Entity.Active = false;
    }
}
