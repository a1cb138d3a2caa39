namespace Sentrix.Content;

/// <summary>Shows an effect for as long as a state of the rules lasts.</summary>
public sealed class ShownWhile(Entity effect, Func<bool> lasts) : Component
{
    protected override void OnLateUpdate() => effect.Active = lasts();
}
