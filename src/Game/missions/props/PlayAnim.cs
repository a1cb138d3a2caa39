namespace Sentrix;

/// <summary>Plays a tank model's clips on its hull and on its gun.</summary>
public sealed class PlayAnim : Component
{
    public required ClipPlayer animation;
    public required ClipPlayer animation2;

    public void PlayAcc() => animation.Play("anim_start_1");

    public void PlayBrake() => animation.Play("anim_stop_1");

    public void PlayDead()
    {
        animation.Play("Dead_1");
        animation2.Play();
    }

    public void PlayShot()
    {
        animation.Play("Shot");
        animation2.Play("Shot");
    }
}
