namespace Sentrix;

/// <summary>The camera ride that pulls away from the tank as a battle begins, and back to it when the battle is over.</summary>
public sealed class TankCameraEntry : Component
{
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

        dollyCart.AutoMove = true;
        dollyCart.Speed = -dollyCart.Speed;
        animator.SetTrigger("exit");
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
