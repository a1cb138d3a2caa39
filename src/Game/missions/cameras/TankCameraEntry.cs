namespace Sentrix;

/// <summary>The camera ride that pulls away from the tank as a battle begins, and back to it when the battle is over.</summary>
public sealed class TankCameraEntry : Component
{
    /// <summary>The turns of the ride about the tank that the way back tries, nearest to its own first, in degrees.</summary>
    static readonly float[] SideTurns = [0, 45, -45, 90, -90, 135, -135, 180];

    /// <summary>Where the ride must see the tank from on its last stretch, as positions along it; it stops at the first.</summary>
    static readonly float[] LastStretch = [0, 0.2f, 0.4f];

    /// <summary>
    /// What must be in sight of the tank, from its origin on the ground: a box a little larger than the largest hull, low at the tracks
    /// and high over the turret, at its corners, the middles of its sides and its centre, so that nothing covers any part of it.
    /// </summary>
    static readonly Vector3[] SightPoints =
    [
        .. from height in new[] { 0.35f, 0.85f }
           from across in new[] { -0.6f, 0, 0.6f }
           from along in new[] { -0.7f, 0, 0.7f }
           select new Vector3(across, height, along),
    ];

    /// <summary>What stands this close before a point, such as grass at the tracks, leaves it in sight.</summary>
    const float Touching = 0.5f;

    public required VirtualCamera virtualCamera;

    /// <summary>The child that is kept on the player's tank.</summary>
    public required Entity centerPosition;

    public required Animator animator;
    public required DollyCart dollyCart;

    float prevPathPos;

    public event Action? OnZoomOutFinished;

    public event Action? OnZoomInFinished;

    public void ZoomOut()
    {
        dollyCart.AutoMove = true;
        animator.SetTrigger("entry");
    }

    /// <summary>The results flow asks for this at each of its steps; the ride only ever goes back.</summary>
    public void ZoomIn()
    {
        if (dollyCart.Speed < 0) return;

        TurnToClearSide();
        dollyCart.AutoMove = true;
        dollyCart.Speed = -dollyCart.Speed;
        animator.SetTrigger("exit");
    }

    /// <summary>
    /// The battle must not end on a close-up of a house or a tree: the ride turns about the tank to the side nearest its own from which
    /// nothing solid stands before any part of the tank on the last stretch: scenery of every kind, wrecks and crates too. Where every
    /// side is hidden it keeps its own.
    /// </summary>
    void TurnToClearSide()
    {
        if (Gameplay.instance?.player.OrNull() is not { } player) return;

        var own = Entity.Euler;
        foreach (var turn in SideTurns)
        {
            Entity.Euler = own with { Y = own.Y + turn };
            if (SeesFromLastStretch(player.Entity)) return;
        }

        Entity.Euler = own;
    }

    bool SeesFromLastStretch(Entity tank)
    {
        var onTank = tank.Position - centerPosition.Position;
        var layers = CameraFollow.instance?.cam.CullingMask ?? ~0;
        foreach (var position in LastStretch)
        {
            var eye = dollyCart.Path.PointAt(position) + onTank;
            foreach (var point in SightPoints)
            {
                var seen = tank.Position + tank.Rotation.Rotate(point);
                var near = seen + (eye - seen).Normalized() * Touching;
                if (Graphics.StandsBetween(eye, near, layers, besides: tank)) return false;
            }
        }

        return true;
    }

    protected override void OnUpdate()
    {
        if (Gameplay.instance?.player.OrNull() is { } player)
            Entity.Position += player.Entity.Position - centerPosition.Position;

        var position = dollyCart.PathPosition;
        if (dollyCart.Speed > 0 && position >= DollyPath.MaxPosition && prevPathPos < DollyPath.MaxPosition)
        {
            OnZoomOutFinished?.Invoke();
        }
        else if (dollyCart.Speed < 0 && position <= DollyPath.MinPosition && prevPathPos > DollyPath.MinPosition)
        {
            dollyCart.AutoMove = false;
            OnZoomInFinished?.Invoke();
        }

        prevPathPos = position;
    }
}
