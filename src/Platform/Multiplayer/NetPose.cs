namespace Sentrix.Platform;

/// <summary>
/// Keeps the copies of a vehicle in step: its owner sends its pose twenty times a second, and they glide a little behind.
/// </summary>
public sealed class NetPose : Component
{
    const int TicksBetweenSends = Time.TicksPerSecond / 20;

    /// <summary>Two intervals, so that one lost pose does not show.</summary>
    const float LagSeconds = 0.1f;

    const float LongestLagSeconds = 0.5f;
    const float CatchUpRate = 3;
    const int MostPosesKept = 32;

    public required NetView view { get; set; }
    public required Entity hull { get; set; }
    public required Entity turret { get; set; }

    readonly List<Pose> poses = new(MostPosesKept);
    int source;
    float shownTime;

    internal void Receive(int sender, Pose pose)
    {
        // A new owner has a clock of its own.
        if (sender != source) poses.Clear();
        source = sender;
        if (poses.Count == 0) shownTime = pose.Time - LagSeconds;
        else if (pose.Time <= poses[^1].Time) return;

        if (poses.Count == MostPosesKept) poses.RemoveAt(0);
        poses.Add(pose);
    }

    protected override void OnUpdate()
    {
        var network = Services.Multiplayer;
        if (!network.InRoom) return;

        if (!view.IsMine)
            Follow();
        else if (Time.Frame % TicksBetweenSends == 0)
            network.SendPose(view, new Pose(Time.Unscaled, Entity.Position, Maths.Yaw(hull.Forward), Maths.Yaw(turret.Forward)));
    }

    void Follow()
    {
        if (poses.Count == 0) return;

        // The shown moment runs at our own pace, nudged towards its place behind the newest pose, so that uneven arrival does not show.
        var newest = poses[^1].Time;
        shownTime += Time.UnscaledDelta * (1 + (newest - LagSeconds - shownTime) * CatchUpRate);
        shownTime = Maths.Clamp(shownTime, newest - LongestLagSeconds, newest);
        while (poses.Count > 1 && poses[1].Time <= shownTime) poses.RemoveAt(0);

        var pose = poses.Count > 1 ? Pose.Between(poses[0], poses[1], shownTime) : poses[0];
        Entity.Position = pose.Position;
        hull.Rotation = Maths.Euler(0, pose.Hull, 0);
        turret.Rotation = Maths.Euler(0, pose.Turret, 0);
    }
}
