namespace Vantor.GoogleDriveAccess.UI;

/// <summary>The download panel's head: the state of the authorisation, and a trial load of a sheet.</summary>
public sealed class Control : Component
{
    public required Text authButtonLabel;
    public required Text authStatusLabel;
    public required TextField inputField;
    public Image? authBG;

    public void AuthAction() => AuthManager.Instance.RequestAuth();

    public void TestLoad() => TSVManager.Instance.LoadTSV(inputField.Value);

    public void RefreshAuth()
    {
        var auth = AuthManager.Instance;
        authButtonLabel.Value = auth.IsTokenValid() ? "Force reauth" : "Auth";
        authStatusLabel.Value = auth.IsTokenValid() ? $"{auth.Status}\nExpiring in: {auth.AccessToken!.ExpirationSeconds}"
            : auth.Status == AuthManager.AuthStatus.AuthFailed ? $"{auth.Status}\nReason:\n{auth.AuthFailureReason}"
            : auth.Status.ToString();
    }

    protected override void OnWake() => AuthManager.Create();

    protected override void OnUpdate() => RefreshAuth();
}
