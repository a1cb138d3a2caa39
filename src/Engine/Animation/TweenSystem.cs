namespace Sentrix.Engine;

/// <summary>Advances the running tweens.</summary>
sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public override void AfterUpdate()
    {
        // Tweens started from a finishing one begin on the next tick.
        for (int i = 0, count = tweens.Count; i < count; i++) tweens[i].Advance();
        tweens.RemoveAll(static tween => tween.IsDone);
    }
}
