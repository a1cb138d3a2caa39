namespace Game;

/// <summary>Looks once a second, for five seconds, whether the player signed out, and if so switches the automatic sign-in off.</summary>
public sealed class GameServicesAuthChecker : Component
{
    public int timesToCheck = 5;

    public void CheckAuthStatus()
    {
        if (!GameServices.IsPlayerAuthenticated())
        {
            GameServices.CanAutoAuth = false;
        }
        else if (timesToCheck > 0)
        {
            timesToCheck--;
            After(1, CheckAuthStatus);
            return;
        }

        Kill();
    }

    public void Kill() => Entity.Destroy();
}
