namespace Sentrix.Content;

/// <summary>Points on a tank's model, as shares of its size from its middle on the ground, at which its sight lines are tested.</summary>
static class HullSpots
{
    /// <summary>Every pairing of a share <paramref name="across"/> with a share <paramref name="along"/>, at one height.</summary>
    public static IEnumerable<Vector3> Grid(float[] across, float[] along, float height) =>
        from x in across
        from z in along
        select new Vector3(x, height, z);
}
