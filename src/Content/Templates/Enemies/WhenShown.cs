namespace Sentrix.Content;

/// <summary>Does something each time its entity becomes active.</summary>
public sealed class WhenShown : Component
{
    public required Action action;

    protected override void OnEnable() => action();
}
