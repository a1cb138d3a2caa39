namespace Sentrix;

/// <summary>Plays the level-up popup's entry animations one after another, each after its own delay.</summary>
public sealed class LevelUpRewardAnim : Component
{
    public required ClipPlayer[] anim;
    public required string[] clip;
    public required float[] delay;

    protected override void OnEnable() => RestartSequence(ShowAnim(), nameof(ShowAnim));

    IEnumerable<Wait> ShowAnim()
    {
        for (var i = 0; i < anim.Length; i++)
        {
            yield return Wait.RealSeconds(delay[i]);
            anim[i].Play(clip[i]);
        }
    }
}
