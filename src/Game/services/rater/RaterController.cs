namespace Sentrix;

/// <summary>The game's rater: it opens the window that the configuration's variant asks for.</summary>
public sealed class RaterController : GameRaterBase<RaterController>
{
    public override void ShowRaterWindow() => (RaterWindowVariant != 0 ? Rater.instance.raterWindow2 : Rater.instance.raterWindow).Active = true;
}
