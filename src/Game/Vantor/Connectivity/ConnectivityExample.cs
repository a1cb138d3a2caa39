namespace Vantor.Connectivity.Internal;

/// <summary>A developer's panel that shows how a monitor is set up.</summary>
public sealed class ConnectivityExample : ConnectivityBase
{
    static readonly string[] Questions = ["Is conn?", "Is conn\nWIFI?", "Is conn\nMobile?", "Is conn\nFast?"];

    protected override void OnWake()
    {
        Entity.KeepAcrossLoads();
        InitInternal();
        Register();
    }

    protected override void OnDevGui()
    {
        for (var column = 0; column < Questions.Length; column++) Sentrix.GUIGrid.Button(column, 1, Questions[column]);
    }
}
