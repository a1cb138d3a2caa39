namespace Sentrix;

/// <summary>A point of the guide line. Reaching it makes the stretch that begins here the current one.</summary>
public sealed class GuideLineWaypointTrigger : Component
{
    SphereCollider colldier = null!;
    GuideLine guideLine = null!;

    protected override void OnStart()
    {
        colldier = Get<SphereCollider>();
        guideLine = Entity.FindInParents<GuideLine>()!;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        colldier.Enabled = false;
        guideLine.SetCurrentLine(Entity.SiblingIndex);
    }
}
