/*
 * Checks when sequences and delayed calls resume, and what stops them. Steps notes the frame
 * number when it is first advanced and again after each wait, so the frames list is a timeline
 * that can be compared whole. The expected numbers rest on sixty ticks to a second of game time.
 */
using Sentrix.Tests.Simulation;

namespace Sentrix.Engine.Tests;

public sealed class SequenceTests : Sandbox
{
    readonly Probe owner = World.Spawn(new Entity()).Add(new Probe([]));
    readonly List<int> frames = [];

    [Fact]
    public void Each_wait_ends_on_its_tick()
    {
        // The iterator is lazy, so the nested Steps notes its start at 61, when the outer one
        // reaches it, and not at 0. Its wait of zero seconds still costs a tick, hence 62 for its
        // end, for the outer step after it and for Until.
        owner.StartSequence(Steps(Wait.Frame, Wait.Seconds(1), Wait.EndOfFrame, Wait.For(Steps(Wait.Seconds(0))), Wait.Until(() => true)));
        Run(2);
        Assert.Equal([0, 1, 61, 61, 61, 62, 62, 62], frames);
    }

    [Fact]
    public void At_time_scale_zero_only_frames_and_real_seconds_pass()
    {
        Time.Scale = 0;
        owner.After(0.1f, () => frames.Add(-1));
        // Half a real second is 30 ticks, so 1 becomes 31. The last wait and the delayed call run
        // on scaled time and must not end.
        owner.StartSequence(Steps(Wait.Frame, Wait.RealSeconds(0.5f), Wait.Seconds(0.1f)));
        Run(2);
        Assert.Equal([0, 1, 31], frames);
    }

    [Fact]
    public void A_sequence_outlives_its_disabled_component_but_not_its_inactive_entity()
    {
        owner.StartSequence(Steps(Wait.Frame, Wait.Frame));
        owner.Enabled = false;
        Runtime.Tick();
        owner.Entity.Active = false;
        // Activating the entity again does not revive the sequence, or a 2 would follow.
        owner.Entity.Active = true;
        Run(1);
        Assert.Equal([0, 1], frames);
    }

    [Fact]
    public void A_sequence_can_restart_itself_by_name()
    {
        owner.StartSequence(Restarting(), nameof(Restarting));
        Run(0.05f);
        Assert.Equal([1, 2, 3], frames);

        IEnumerable<Wait> Restarting()
        {
            yield return Wait.Frame;
            frames.Add(Time.Frame);
            // Stopping by name ends the very run that is executing, so its -1 is not added. The
            // new run takes over the name and waits one frame, giving one entry for each of the
            // three ticks.
            owner.StopSequence(nameof(Restarting));
            owner.StartSequence(Restarting(), nameof(Restarting));
            yield return Wait.Frame;
            frames.Add(-1);
        }
    }

    [Fact]
    public void Delayed_calls_stack_and_are_cancelled_by_their_method_name()
    {
        owner.After(0.5f, Note);
        owner.After(1, Note);
        owner.After(2, Note);
        Run(1.5f);
        Assert.True(owner.IsCallPending(nameof(Note)));

        owner.CancelCall(nameof(Note));
        // Passes the two second mark, where the third call would have added 120.
        Run(1);
        Assert.Equal([30, 60], frames);
    }

    void Note() => frames.Add(Time.Frame);

    IEnumerable<Wait> Steps(params Wait[] waits)
    {
        Note();
        foreach (Wait wait in waits)
        {
            yield return wait;
            Note();
        }
    }
}
