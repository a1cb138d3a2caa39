/*
 * Appends one line to a list owned by its caller for each lifecycle callback it overrides, so that
 * a test can compare the order of callbacks, even across several probes that share the list.
 */
namespace Sentrix.Engine.Tests;

/// <summary>Writes its callbacks into a shared diary.</summary>
sealed class Probe(List<string> diary) : Component
{
    public Action<Probe>? WhenWoken { get; init; }
    public Action<Probe>? WhenDestroyed { get; init; }

    protected override void OnWake()
    {
        // Noted before the hook runs, so whatever the hook sets off comes after "wake" in the
        // diary.
        Note("wake");
        WhenWoken?.Invoke(this);
    }

    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnDisable() => Note("disable");
    protected override void OnPause(bool paused) => Note($"pause {paused}");
    protected override void OnFocus(bool focused) => Note($"focus {focused}");
    protected override void OnQuit() => Note("quit");

    protected override void OnDestroy()
    {
        Note("destroy");
        WhenDestroyed?.Invoke(this);
    }

    void Note(string what) => diary.Add($"{Entity.Name} {what}");
}
