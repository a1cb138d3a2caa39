namespace Sentrix;

/// <summary>Says why the game cannot start, in place of a loading screen that would never end.</summary>
public sealed class StartupErrorScreen : Component
{
    const int LongestDetails = 280;

    public required Entity window;
    public required Text details;

    public static StartupErrorScreen instance { get => field.OrNull()!; set; }

    protected override void OnWake() => instance = this;

    public void Show(Exception error)
    {
        if (window.Active) return;

        Log.Exception(error, this);
        details.Value = Global.TextLimit(error.Message, LongestDetails);
        window.Active = true;
    }

    public void Quit() => App.Quit();
}
