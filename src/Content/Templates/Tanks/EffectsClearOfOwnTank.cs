namespace Sentrix.Content;

/// <summary>
/// Keeps smoke, fire, sparks and snowflakes from hiding the player's own tank: while it fights, the particles that lie in front of it
/// fade to a glimpse, so that a blast on it, a freeze or a fire reads round the tank and not over it. Those beside it and beyond it are
/// drawn as they always were. Sits on the tank's root, on the ground.
/// </summary>
/// <param name="size">Width, height and length of the model without its barrel.</param>
/// <param name="watched">Whether the tank is the player's own and still fights.</param>
public sealed class EffectsClearOfOwnTank(Vector3 size, Func<bool> watched) : Component
{
    /// <summary>How much of the tank a blast right over it may hide: enough to see that it was hit, not so much that the tank is lost.</summary>
    public const float MostHidden = 0.35f;

    /// <summary>
    /// The clear spot reaches past the hull's longest side, so that its whole fade covers the hull out to its lower edge and the top
    /// of its tail as the camera sees them, about 0.56 of that side from the middle, and eases out beyond them.
    /// </summary>
    const float ReachPerSize = 1.05f;

    bool holding;

    /// <summary>After the tank has moved for the tick, so that the spot is where the tank is drawn.</summary>
    protected override int UpdateOrder => 100;

    protected override void OnLateUpdate()
    {
        if (!watched())
        {
            LetGo();
            return;
        }

        var middle = Entity.Position + Vector3.UnitY * (size.Y / 2);
        Graphics.ParticlesClearOf = new ClearSpot(middle, MathF.Max(size.X, size.Z) * ReachPerSize, MostHidden);
        holding = true;
    }

    protected override void OnDisable() => LetGo();

    protected override void OnDestroy() => LetGo();

    void LetGo()
    {
        if (!holding) return;

        Graphics.ParticlesClearOf = null;
        holding = false;
    }
}
