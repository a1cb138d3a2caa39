/*
 * Drives a NetView without a network: Call acts as the local player, and Receive hands in a call
 * as if from a given sender. The constructor starts the runtime on a temporary folder, which
 * Services and the view rely on, and registers Aim for the master and Boost for the owner. Both
 * only raise calls, which shows whether a call ran.
 */
using System.Numerics;
using Sentrix.Engine;

namespace Sentrix.Platform.Tests;

public sealed class NetViewTests : IDisposable
{
    readonly NetView view = new();
    int calls;

    public NetViewTests()
    {
        Runtime.Start(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        view.Register(nameof(Aim), NetSender.Master, Aim);
        view.Register(nameof(Boost), NetSender.Owner, Boost);
    }

    static NetPlayer Master => Services.Multiplayer.Master;

    public void Dispose()
    {
        // The folder is noted while the runtime is up and deleted after it has stopped, when its
        // files are no longer in use.
        var folder = App.DataFolder;
        Runtime.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_call_is_taken_only_by_a_registered_name_from_its_named_sender()
    {
        Assert.False(view.Receive(new NetPlayer(2), nameof(Boost), [1f]));
        Assert.False(view.Receive(Master, nameof(Dispose), []));
        // Others leaves out the local player, so the count stays at 0; All includes it and brings
        // the count to 1.
        view.Call(nameof(Boost), NetTarget.Others, 1f);
        Assert.Equal(0, calls);

        view.Call(nameof(Boost), NetTarget.All, 1f);
        Assert.Equal(1, calls);

        // No player 2 is present, so the view has no owner and even the master's Boost is refused.
        view.HolderId = 2;
        Assert.Equal(NetView.NoOwner, view.OwnerId);
        Assert.False(view.Receive(Master, nameof(Boost), [1f]));
    }

    [Fact]
    public void Arguments_of_the_wrong_number_type_or_value_are_refused()
    {
        object?[][] unsound =
        [
            [],
            [1, Vector3.One, null],
            [1f, Vector3.One, new float[1]],
            [99, Vector3.One, new float[1]],
            [1, new Vector3(float.NaN), new float[1]],
            [1, Vector3.One, new[] { float.PositiveInfinity }],
            [1, Vector3.One, new float[1000]],
        ];
        Assert.All(unsound, arguments => Assert.False(view.Receive(Master, nameof(Aim), arguments)));
        // A sound list is taken at the end, so the refusals above come from the arguments and not
        // from the sender or the name.
        Assert.True(view.Receive(Master, nameof(Aim), [1, Vector3.One, new float[1]]));
    }

    void Aim(NetTarget kind, Vector3 at, float[] values) => calls++;

    void Boost(float amount) => calls++;
}
