namespace Sentrix;

/// <summary>The camera ride that pulls away from the tank as a battle begins, and back to it when the battle is over.</summary>
public sealed class TankCameraEntry : Component
{
    /// <summary>The turns of the ride about the tank that the way back tries, nearest to its own first, in degrees.</summary>
    static readonly float[] SideTurns = [0, 45, -45, 90, -90, 135, -135, 180];

    /// <summary>Where the ride must see the tank from on its last stretch, as positions along it; it stops at the first.</summary>
    static readonly float[] LastStretch = [0, 0.2f, 0.4f];

    /// <summary>The heights above the ground, of the hull and of the turret, that must be in sight.</summary>
    static readonly float[] SightHeights = [0.4f, 0.7f];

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
    /// no scenery stands before the tank on the last stretch. Where every side is hidden it keeps its own.
    /// </summary>
    void TurnToClearSide()
    {
        if (Gameplay.instance?.player.OrNull() is not { } player) return;

        var tank = player.Entity.Position;
        var own = Entity.Euler;
        foreach (var turn in SideTurns)
        {
            Entity.Euler = own with { Y = own.Y + turn };
            if (SeesFromLastStretch(tank)) return;
        }

        Entity.Euler = own;
    }

    bool SeesFromLastStretch(Vector3 tank)
    {
        var onTank = tank - centerPosition.Position;
        foreach (var position in LastStretch)
        {
            var eye = dollyCart.Path.PointAt(position) + onTank;
            foreach (var height in SightHeights)
            {
                if (Graphics.StandsBetween(eye, tank + Vector3.UnitY * height, Material.Level)) return false;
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
