namespace Sentrix;

/// <summary>A button that works only once enough stages have been won.</summary>
public sealed class UnlockableButton : Component
{
    public int levelsToUnlock = 1;

    protected override void OnStart() => Get<Button>().Interactable = Prefs.GetInt("completed") >= levelsToUnlock;
}
