/*
 * Sends lists of values through NetValues.Encode and back through Decode, whole, unsound and
 * damaged, to check that a list arrives as sent or is refused with null.
 */
using System.Numerics;

namespace Sentrix.Platform.Tests;

public sealed class NetValuesTests
{
    static object[] OneOfEach =>
        [-7, 1.5f, 2.25, true, "Ñandú", new Vector3(1, 2, 3), Quaternion.Identity, (int[])[1, -1], (float[])[], (bool[])[true, false]];

    [Fact]
    public void Every_kind_of_value_arrives_as_it_was_sent() => Assert.Equal(OneOfEach, NetValues.Decode(NetValues.Encode(OneOfEach)));

    [Fact]
    public void Values_that_no_rule_could_use_are_refused()
    {
        object[] unsound =
            [float.NaN, 1e30f, double.PositiveInfinity, new Vector3(float.NaN), new string('x', 129), new int[33], (float[])[float.NaN]];

        // The 1 beside each value is sound, so null shows that one unsound value has the whole
        // list refused.
        Assert.All(unsound, value => Assert.Null(NetValues.Decode(NetValues.Encode([1, value]))));
    }

    [Fact]
    public void Damaged_bytes_give_sound_values_or_none()
    {
        var chance = new Random(1);
        var sound = NetValues.Encode(OneOfEach);
        for (var i = 0; i < 100_000; i++)
        {
            // At least one byte is kept, so there is one to overwrite below.
            var bytes = sound[..chance.Next(1, sound.Length + 1)];
            bytes[chance.Next(bytes.Length)] = (byte)chance.Next(256);

            // Null is a fair answer and counts as an empty list; what does come out must be sound
            // throughout.
            Assert.True((NetValues.Decode(bytes) ?? []).All(NetArguments.IsSound));
        }
    }
}
