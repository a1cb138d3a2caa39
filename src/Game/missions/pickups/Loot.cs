/*
 * Runs the life of a pickup, while subclasses decide in Grant what it pays. It spins from the
 * start; the player's touch stops further contacts, shows the floating text, starts the vanish
 * sequence, grants the reward and raises Taken. The vanish sequence destroys the entity once tr
 * has shrunk away.
 */
namespace Sentrix;

/// <summary>Something that a destroyed enemy leaves behind. It spins until the player drives over it, and flies to a winner.</summary>
public abstract class Loot : Component
{
    public required Collider collider;

    /// <summary>The part that spins and shrinks.</summary>
    public required Entity tr;

    public required FloatingText floating;
    public required ObjOnScreen objOnScreen;
    public bool collected;
    public bool active = true;
    public float rotateSpeed = 2;
    public float moveUpSpeed = 0.1f;
    public float scaleSpeed = 0.01f;
    public float magnetSpeed = 8;

    public event Action? Taken;

    protected abstract void Grant();

    protected override void OnStart()
    {
        collider.IsTrigger = true;
        StartSequence(Rotate(), nameof(Rotate));
    }

    protected override void OnUpdate()
    {
        if (Gameplay.instance is not { isWin: true } battle || !battle.IsEnded() || !objOnScreen.isObjectOnScreen) return;

        // The loot keeps its own height and slides level towards the player; the reward still
        // comes only from the trigger.
        var destination = battle.player.Entity.Position with { Y = Entity.Position.Y };
        Entity.Position = Maths.MoveTowards(Entity.Position, destination, magnetSpeed * Time.Delta);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || other.Entity.Tag != Tags.Player) return;

        collected = true;
        collider.Enabled = false;
        floating.Entity.Active = true;
        // Rotate reads this field at each step, so the spin already running speeds up, from 2 to
        // 20 degrees a step by default.
        rotateSpeed *= PickupMotion.VanishSpinFactor;
        StartSequence(PickupMotion.Vanish(tr, scaleSpeed, moveUpSpeed, Entity), "Collect");
        Grant();
        Taken?.Invoke();
    }

    IEnumerable<Wait> Rotate()
    {
        while (active)
        {
            PickupMotion.Spin(tr, rotateSpeed);
            yield return Wait.Seconds(PickupMotion.StepSeconds);
        }
    }
}
