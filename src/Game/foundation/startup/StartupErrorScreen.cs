namespace Sentrix;

/// <summary>Says why the game cannot start, in place of a loading screen that would never end.</summary>
public sealed class StartupErrorScreen : Component
{
    public required Entity window;

    public static StartupErrorScreen instance { get => field.OrNull()!; set; }

    protected override void OnWake() => instance = this;

    public void Show(Exception error)
    {
        Log.Exception(error, this);
        window.Active = true;
    }

    public void Quit() => App.Quit();
}
