/*
 * Pins down the conventions of the maths helpers that other code leans on: rotations, normalising,
 * clamping, rounding and random ranges. The checks need no running game. Rotations are compared by
 * their effect or their angle apart, the edge values mostly exactly.
 */
using CsCheck;

namespace Sentrix.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation_within_a_turn() =>
        Gen.Select(Gen.Int[-360, 360], Gen.Int[-360, 360], Gen.Int[-360, 360]).Sample((x, y, z) =>
        {
            // Different angles can describe one rotation, so the angles are turned back into a
            // rotation and compared there, not with x, y and z.
            Vector3 angles = Maths.Euler(x, y, z).ToEuler();
            return Maths.Angle(Maths.Euler(x, y, z), Maths.Euler(angles)) < 0.3f && angles is { X: >= 0 and <= 360, Y: >= 0 and <= 360 };
        });

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -3)]
    [InlineData(0, 2, 0)]
    [InlineData(-1, -2, 4)]
    public void Look_rotation_points_forward_along_the_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(Maths.LookRotation(direction).Rotate(Vector3.UnitZ), direction.Normalized()) < 1e-5f);
    }

    [Fact]
    public void The_edge_values_that_the_rules_count_on_hold()
    {
        // A length of 1e-5 still counts as zero, while 2e-5 gives a full unit vector.
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0, 0).Normalized());
        Assert.Equal(Vector3.UnitX, new Vector3(2e-5f, 0, 0).Normalized());
        Assert.Equal(Vector2.Zero, new Vector2(0, -1e-5f).Normalized());
        // Lerp clamps its factor: 1.5 gives the end value and -2 the start value.
        Assert.Equal(10, Maths.Lerp(0, 10, 1.5f));
        Assert.Equal(Vector3.Zero, Maths.Lerp(Vector3.Zero, Vector3.One, -2));
        Assert.True(Vector3.Zero.SameAs(new Vector3(9e-6f, 0, 0)));
        Assert.False(Vector3.Zero.SameAs(new Vector3(1.1e-5f, 0, 0)));
        // Halves go to the even neighbour: 2.5 becomes 2, but 3.5 becomes 4.
        Assert.Equal([2, 4, -2, 0], new[] { 2.5f, 3.5f, -2.5f, 0.5f }.Select(Maths.RoundToInt));
        Assert.Equal(Quaternion.Identity, Maths.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void The_generator_keeps_to_its_ranges_and_repeats_for_a_seed()
    {
        var random = new RandomSource(7);
        // The upper bound is left out, so 2 to 5 yields 2, 3 and 4.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 200).Select(_ => random.Range(2, 5)).Distinct().Order());
        // An empty range returns its lower bound.
        Assert.Equal(3, random.Range(3, 3));
        Assert.InRange(random.Range(2f, -1f), -1, 2);

        // The published first output of SplitMix64 for seed 0 begins with these 24 bits.
        Assert.Equal(0xE220A8 / (float)(1 << 24), new RandomSource(0).Value);
    }
}
