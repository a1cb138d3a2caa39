namespace Sentrix;

/// <summary>A rater that always opens the first window.</summary>
public sealed class StandardRater : GameRaterBase<StandardRater>
{
    public override void ShowRaterWindow() => Rater.instance.raterWindow.Active = true;
}
