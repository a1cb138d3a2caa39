namespace Sentrix;

/// <summary>A bomb lobbed over walls at a point.</summary>
public sealed class MortarBomb : BaseBullet
{
    public float verticalAngle = 45;

    /// <summary>Shown on the ground where the bomb will land.</summary>
    public Template? markPrefab;

    Entity? mark;

    protected override void OnStart()
    {
        // A bomb falls for as long as it takes, outside the registry, and keeps its template's sounds.
    }

    protected override void OnUpdate()
    {
        if (active && rigid.Velocity != Vector3.Zero) Entity.Rotation = Maths.LookRotation(rigid.Velocity);
    }

    protected override void OnContactEnter(Contact contact) => CheckCollisionWithObjects(contact.Entity, destroyAnyway: true);

    public override void StartMove(Target target, Vector3 targetPoint)
    {
        rigid.Velocity = GetVelocity(targetPoint);
        if (markPrefab != null) mark = World.Spawn(markPrefab, targetPoint with { Y = -1 }, Quaternion.Identity);
    }

    public override void Explode(bool canDestroy)
    {
        mark.OrNull()?.Destroy();
        base.Explode(canDestroy);
    }

    /// <summary>The throw that reaches a point at the fixed elevation. One too high to reach gets a feeble toss.</summary>
    public Vector3 GetVelocity(Vector3 target)
    {
        var angle = float.DegreesToRadians(verticalAngle);
        var offset = target - Entity.Position;
        var distance = (offset with { Y = 0 }).Length();
        var direction = (offset with { Y = distance * MathF.Tan(angle) }).Normalized();
        var throwSpeed = MathF.Sqrt((distance + offset.Y / MathF.Tan(angle)) * Physics.Gravity.Length() / MathF.Sin(2 * angle));
        return float.IsNaN(throwSpeed) ? direction : direction * throwSpeed;
    }
}
