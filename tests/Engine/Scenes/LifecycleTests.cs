/*
 * Checks the order in which entities wake, start, pause, hide and die, and what a scene load
 * keeps. Probes write their callbacks into the shared diary, and AssertDiary compares it and
 * empties it for the next stage. Waking happens at once on spawning, while starting, destroying
 * and loading wait for a tick.
 */
using Sentrix.Tests.Simulation;

namespace Sentrix.Engine.Tests;

public sealed class LifecycleTests : Sandbox
{
    readonly List<string> diary = [];

    [Fact]
    public void A_scene_wakes_in_authored_order_before_anything_starts_and_inactive_entities_wait()
    {
        Scenes.Register("Test", () => [Probed("a").With(Probed("b"), Probed("hidden").Inactive()), Probed("c")]);
        Scenes.Load("Test");
        Runtime.Tick();
        // An entity is enabled right after it wakes and before its children wake; the starts
        // follow only when the whole scene is awake.
        AssertDiary("a wake", "a enable", "b wake", "b enable", "c wake", "c enable", "a start", "b start", "c start");

        // Activating wakes the entity on the spot, but without a further tick it has not started
        // yet.
        World.FindByName("a")!.Child("hidden").Active = true;
        AssertDiary("hidden wake", "hidden enable");
    }

    [Fact]
    public void An_entity_that_hides_or_destroys_itself_while_waking_never_starts()
    {
        // Hidden while waking, this one is never enabled and so has no disable to report. The
        // twin's destruction is deferred, so it is still enabled first and then taken down in the
        // tick, before it could start.
        World.Spawn(new Entity("shy").With(new Probe(diary) { WhenWoken = probe => probe.Entity.Active = false }));
        World.Spawn(new Entity("twin").With(new Probe(diary) { WhenWoken = probe => probe.Entity.Destroy() }));
        Runtime.Tick();
        AssertDiary("shy wake", "twin wake", "twin enable", "twin disable", "twin destroy");
    }

    [Fact]
    public void Destroying_is_deferred_reaches_children_and_the_earliest_request_wins()
    {
        bool aliveInCallback = false;
        Entity child = new Entity("child").With(new Probe(diary) { WhenDestroyed = probe => aliveInCallback = probe.IsAlive() });
        Entity parent = World.Spawn(new Entity("parent").With(child));
        // The request for 1 second wins over the earlier 5 and the later 3. The child is alive
        // after 0.95 seconds and gone after 0.05 more, along with its parent.
        parent.Destroy(5);
        parent.Destroy(1);
        parent.Destroy(3);
        Run(0.95f);
        Assert.True(child.IsAlive());

        Run(0.05f);
        Assert.Null(child.OrNull());
        // The entity still counts as alive inside its own destroy callback, so cleanup code can
        // use it.
        Assert.True(aliveInCallback);
        Assert.Equal(["child disable", "child destroy"], diary[^2..]);
    }

    [Fact]
    public void A_load_keeps_what_asked_to_be_kept_and_drops_what_the_dying_scene_spawns()
    {
        Entity kept = World.Spawn(new Entity("kept").With(new Entity("kept child")));
        kept.KeepAcrossLoads();
        // The debris is spawned while the old scene is closing, so it must go down with it and not
        // leak into the new one.
        World.Spawn(new Entity("old").With(new Probe(diary) { WhenDestroyed = _ => World.Spawn(new Entity("debris")) }));
        Scenes.Register("Next", () => [new Entity("new")]);
        SceneLoad load = Scenes.Load("Next");
        Assert.False(load.IsDone);

        Runtime.Tick();
        Assert.Equal(["kept", "kept child", "new"], World.Roots.SelectMany(root => root.Tree()).Select(entity => entity.Name));
    }

    [Fact]
    public void A_load_in_place_says_so_between_closing_the_old_scene_and_building_the_new_one()
    {
        World.Spawn(Probed("old"));
        Runtime.Tick();
        Scenes.Register("Next", () =>
        {
            diary.Add("build Next");
            return [new Entity("new")];
        });
        Scenes.Register("Over", () =>
        {
            diary.Add("build Over");
            return [new Entity("over")];
        });
        diary.Clear();
        // A named function lets the same handler be removed in the finally block; left on, it
        // would go on listening during other tests.
        void Replaced() => diary.Add("replaced");
        Scenes.Replaced += Replaced;
        try
        {
            Scenes.Load("Next");
            Runtime.Tick();
            Scenes.Load("Over", additive: true);
            Runtime.Tick();
        }
        finally
        {
            Scenes.Replaced -= Replaced;
        }

        // The additive load closes nothing and raises no Replaced, so it adds only its own build.
        AssertDiary("old disable", "old destroy", "replaced", "build Next", "build Over");
    }

    [Fact]
    public void Focus_and_closing_raise_their_callbacks_in_the_order_that_saving_relies_on()
    {
        World.Spawn(Probed("a"));
        diary.Clear();
        // Losing the focus reports focus before pause, and gaining it undoes them in reverse.
        // Closing pauses once more before it quits, so a save made on pause also happens on exit.
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Runtime.Close();
        AssertDiary("a focus False", "a pause True", "a pause False", "a focus True", "a pause True", "a quit");
    }

    [Fact]
    public void An_error_in_a_callback_is_logged_with_the_path_and_the_others_still_run()
    {
        List<string> logged = [];
        void Listen(LogLevel level, string message) => logged.Add(message);
        Log.Written += Listen;
        var broken = new Probe(diary) { WhenWoken = _ => throw new InvalidOperationException("jammed") };
        // Spawning wakes the probes at once, so the error is logged without a tick. Run is not
        // called, as Sandbox would rethrow the error there.
        World.Spawn(new Entity("Tank").With(new Entity("Gun").With(broken), Probed("Track")));
        Log.Written -= Listen;

        // The sibling's wake below shows that the failure ends only the callback that threw.
        Assert.StartsWith("Tank/Gun (Probe)", Assert.Single(logged));
        Assert.Contains("Track wake", diary);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        Entity parent = World.Spawn(new Entity().At(3, 1, -2).Turned(10, 70, 0).Scaled(2));
        Entity child = World.Spawn(new Entity().At(1, 2, 3).Turned(0, 30, 0));
        child.SetParent(parent);
        Assert.True(Vector3.Distance(child.Position, new Vector3(1, 2, 3)) < 1e-4f);
        Assert.Equal(30, child.Euler.Y, 0.01f);
        // Under a parent scaled by 2, a world scale of 1 means that the child's local scale was
        // adjusted too.
        Assert.Equal(Vector3.One, child.WorldScale);

        parent.Position += Vector3.UnitX;
        // The child keeps its pose only at the moment of joining; afterwards it follows the
        // parent, from x 1 to 2.
        Assert.Equal(2, child.Position.X, 1e-4f);
    }

    Entity Probed(string name) => new Entity(name).With(new Probe(diary));

    void AssertDiary(params string[] expected)
    {
        // The whole diary must match, so an unexpected callback fails as surely as a missing one.
        Assert.Equal(expected, diary);
        diary.Clear();
    }
}
