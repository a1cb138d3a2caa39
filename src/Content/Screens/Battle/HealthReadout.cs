namespace Sentrix.Content;

/// <summary>Dresses the health bar: its figures, a colour that warns, and a pale stretch that shows what a hit has just taken.</summary>
sealed class HealthReadout(LifeBar bar, Text figures, UiRect loss) : Component
{
    const float DrainPerSecond = 0.45f;

    float trailing = 1;
    (int Left, int Full) shown;

    protected override void OnLateUpdate()
    {
        var share = bar.GetValue();
        trailing = MathF.Max(share, trailing - DrainPerSecond * Time.Delta);
        loss.AnchorMax = new Vector2(trailing, 1);
        loss.Entity.Active = trailing > share;

        var full = Global.multiplayer ? Gameplay.instance.player.OrNull()?.startLife ?? 0 : bar.startLifes;
        var now = (Maths.CeilToInt(share * MathF.Round(full) - 0.001f), (int)MathF.Round(full));
        if (now == shown) return;

        shown = now;
        figures.Value = $"{shown.Left} / {shown.Full}";
        bar.lifeSlider.Fill!.Get<Image>().Color = share > 0.5f ? Theme.Green : share > 0.25f ? Theme.Amber : Theme.Red;
    }
}
