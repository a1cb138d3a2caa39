/*
 * Keeps two queues between sends: encoded parcels, which go out as posts, and raw poses, which go
 * out as broadcasts. SendThrough empties both, parcels first, and then flushes the link; Clear
 * drops both unsent.
 */
using System.Runtime.InteropServices;
using Sentrix.Relay;

namespace Sentrix.Platform;

/// <summary>Gathers what a tick has for the other players, so that it travels, and is applied, together.</summary>
sealed class Outbox
{
    /// <summary>Leaves room for the wrapping of each parcel.</summary>
    const int LargestPost = Protocol.MaxMessageBytes / 2;

    const int PosesPerMessage = 12;

    readonly List<Parcel> parcels = [];
    readonly List<StreamedPose> poses = [];

    /// <summary>
    /// Views the bytes in place without copying, by the memory layout that SendThrough wrote. A
    /// last piece shorter than a whole pose is ignored.
    /// </summary>
    public static ReadOnlySpan<StreamedPose> ReadPoses(byte[] content) => MemoryMarshal.Cast<byte, StreamedPose>(content.AsSpan());

    public void Add(NetTarget target, params ReadOnlySpan<object> values) =>
        parcels.Add(new Parcel(target == NetTarget.Master, NetValues.Encode(values)));

    public void Add(int viewId, Pose pose) => poses.Add(new StreamedPose(viewId, pose));

    public void SendThrough(RelayLink link)
    {
        if (parcels.Count == 0 && poses.Count == 0) return;

        while (parcels.Count > 0) link.Send(TakePost());
        // Goes in steps of 12: 25 poses leave as messages of 12, 12 and 1.
        for (var first = 0; first < poses.Count; first += PosesPerMessage)
        {
            var some = CollectionsMarshal.AsSpan(poses).Slice(first, Math.Min(PosesPerMessage, poses.Count - first));
            link.Send(new ClientMessage.Broadcast(MemoryMarshal.AsBytes(some).ToArray()));
        }

        poses.Clear();
        link.Flush();
    }

    public void Clear()
    {
        parcels.Clear();
        poses.Clear();
    }

    ClientMessage.Post TakePost()
    {
        var count = 0;
        // Stops after the parcel that reaches the limit, so a post can pass it by part of one
        // parcel. It takes at least one, however large, so the loop in SendThrough ends.
        for (var bytes = 0; count < parcels.Count && bytes < LargestPost; count++) bytes += parcels[count].Content.Length;

        var post = new ClientMessage.Post([.. parcels.Take(count)]);
        parcels.RemoveRange(0, count);
        return post;
    }

    internal readonly record struct StreamedPose(int ViewId, Pose Pose);
}
