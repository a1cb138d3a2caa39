/*
 * Checks its position on a timer while enabled, and passes AddSkidMark the number of the previous
 * section so that the strip stays joined.
 */
namespace Sentrix;

/// <summary>A point under a track, which drops a section of its mark whenever it has moved far enough.</summary>
public sealed class SkidmarkGenerator : Component
{
    public float minDistance = 0.5f;
    public Skidmarks? skidmarks;

    int lastIndex;
    Vector3 lastPosition;

    protected override void OnEnable() => StartSequence(LeaveMarks(), nameof(LeaveMarks));

    protected override void OnDisable()
    {
        skidmarks.OrNull()?.ClearMesh();
        // ClearMesh restarts the numbering, so an index kept from before would point at a section
        // that has been wiped.
        lastIndex = 0;
        lastPosition = Vector3.Zero;
        StopSequence(nameof(LeaveMarks));
    }

    IEnumerable<Wait> LeaveMarks()
    {
        yield return Wait.Seconds(Rng.Range(0f, Skidmarks.Interval));
        while (true)
        {
            var position = Entity.Position;
            // At 2 units a second each look finds 0.2 more, so a section falls on every third
            // look, 0.6 apart.
            if (skidmarks.IsAlive() && position != lastPosition && Vector3.Distance(position, lastPosition) >= minDistance)
            {
                lastIndex = skidmarks.AddSkidMark(position, Vector3.UnitY, 1, lastIndex);
                lastPosition = position;
            }

            yield return Wait.Seconds(Skidmarks.Interval);
        }
    }
}
