namespace Sentrix;

/// <summary>A trial of ownership transfer, for a developer's scene: two players each take a cube and make it jump.</summary>
public sealed class GameplayMultiController : Component
{
    public required Body[] cubes;
    public required NetView[] pv;
    public Text? playersConnectedText;
    public Body? myCube;
    public float jump = 30;

    static IMultiplayer Network => Services.Multiplayer;

    public void Action() => myCube?.AddForce(Vector3.UnitY * jump);

    protected override void OnEnable() => Network.OwnershipRequested += HandOverSecondCube;

    protected override void OnStart()
    {
        var isGuest = Network.IsConnected && !Network.IsMaster;
        myCube = cubes[isGuest ? 1 : 0];
        if (isGuest) Network.RequestOwnership(pv[1]);
    }

    protected override void OnDisable() => Network.OwnershipRequested -= HandOverSecondCube;

    void HandOverSecondCube(NetView wanted, NetPlayer player) => Network.TransferOwnership(pv[1], player);
}
