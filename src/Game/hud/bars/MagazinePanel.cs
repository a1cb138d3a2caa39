namespace Sentrix;

/// <summary>The shells left in the player's magazine. <see cref="PlayerShooting"/> writes it.</summary>
public sealed class MagazinePanel : Component
{
    public required Text ammoCountText;
    public required Entity regularBackground;
    public required Entity reloadIndicator;
    public required RotateUI reloadBg;

    public static MagazinePanel Instance { get => field.OrNull()!; set; }

    protected override void OnWake() => Instance = this;
}
