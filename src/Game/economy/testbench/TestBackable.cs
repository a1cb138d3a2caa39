namespace Sentrix;

/// <summary>A developer's window. Of several that are open, the back key closes the one that was shown last.</summary>
public class TestBackable : Component
{
    public static int currentId;

    /// <summary>What is hidden on going back; by default this component's own entity.</summary>
    public Entity? window;

    public int mId;

    // Ahead of the menus underneath, which must not see the press too.
    protected override int UpdateOrder => -200;

    protected bool IsOnTop => mId == currentId;

    public virtual void Back()
    {
        if (IsOnTop) (window ?? Entity).Active = false;
    }

    protected override void OnEnable() => mId = ++currentId;

    protected override void OnDisable() => currentId--;

    protected override void OnUpdate()
    {
        if (!Input.BackPressed || !IsOnTop) return;

        Input.ConsumeBack();
        Back();
    }
}
