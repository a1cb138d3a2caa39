namespace Sentrix.Content;

/// <summary>Fans the ability buttons that are shown out around the fire button, the nearest places first.</summary>
sealed class AbilityFan(Entity[] slots) : Component
{
    static readonly (float Degrees, float Distance)[] Places = [(194, 140), (149, 140), (104, 140), (188, 236), (160, 236), (132, 236)];

    protected override int UpdateOrder => 1;

    protected override void OnLateUpdate()
    {
        var next = 0;
        foreach (var slot in slots)
        {
            if (!slot.Active) continue;

            var (degrees, distance) = Places[next++];
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var fireButton = new Vector2(-HudSticks.Inset.X, HudSticks.Inset.Y);
            slot.Rect.AnchoredPosition = Vector2.Round(fireButton + new Vector2(cos, sin) * distance);
        }
    }
}
