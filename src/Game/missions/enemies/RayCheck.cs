namespace Sentrix;

/// <summary>A feeler: tells whether something lies within a short distance in one direction.</summary>
public sealed class RayCheck : Component
{
    public enum RayDirection { LEFT, RIGHT, FORWARD, BACKWARD, UP, DOWN }

    public float rayDelay = 0.2f;
    public float rayDistance = 1;

    /// <summary>A mask of the layers it can hit.</summary>
    public int layer;

    /// <summary>The direction turns with the entity.</summary>
    public bool isLocal;

    public RayDirection rayDirection;
    public Vector3 rayDirectionVec;
    public bool rayCollision;
    public RayHit hit;

    Vector3 Axis => rayDirection switch
    {
        RayDirection.LEFT => -Vector3.UnitX,
        RayDirection.RIGHT => Vector3.UnitX,
        RayDirection.FORWARD => Vector3.UnitZ,
        RayDirection.BACKWARD => -Vector3.UnitZ,
        RayDirection.UP => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    public void Init() => StartSequence(CheckRay());

    /// <summary>Feels now, and gives the distance; 0 when nothing is there.</summary>
    public float UpdateRay()
    {
        if (isLocal) rayDirectionVec = Entity.TransformDirection(Axis);
        rayCollision = Physics.Raycast(Entity.Position, rayDirectionVec, out hit, rayDistance, layer);
        return rayCollision ? hit.Distance : 0;
    }

    protected override void OnWake() => rayDelay = 0.1f;

    IEnumerable<Wait> CheckRay()
    {
        if (!isLocal) rayDirectionVec = Axis;
        while (true)
        {
            UpdateRay();
            yield return Wait.Seconds(rayDelay);
        }
    }
}
