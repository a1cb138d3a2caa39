namespace Sentrix;

/// <summary>Holds start-up until a button lets it go, so that a developer can read the installation's id.</summary>
public sealed class InstanceIdLoader : Component
{
    public bool done;

    public static InstanceIdLoader? instance { get => field.OrNull(); set; }

    protected override void OnWake() => instance = this;

    public void ContinueLoader() => done = true;

    public void GetInstanceId()
    {
        Services.Analytics.RequestInstallationId(id => Log.Info($"Instance ID Token {id}"));
    }
}
