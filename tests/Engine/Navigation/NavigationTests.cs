/*
 * Drives agents over a navigation grid of 20 by 20 units and checks where they end and what they
 * touch on the way. A test places its walls, calls Build, and then spawns agents, which walk while
 * Run ticks the game. Walls added or destroyed after Build must show in the grid without a second
 * call.
 */
using Sentrix.Engine;

namespace Sentrix.Tests.Simulation;

public sealed class NavigationTests : Sandbox
{
    static readonly Vector3 West = new(3, 0, 10), East = new(17, 0, 10);

    static void Build(params NavArea[] areas) => Navigation.Build(new Vector3(0, -1, 0), new Vector3(20, -1, 20), areas);

    /// <summary>
    /// The stopping distance of 0.2 is why arrival is checked elsewhere as at most 0.21 from the
    /// destination.
    /// </summary>
    static NavAgent Agent(Vector3 from, Vector3 to)
    {
        var agent = World.Spawn(new Entity("Agent").At(from)).Add(new NavAgent { Speed = 3, TurnRate = 180, StoppingDistance = 0.2f });
        agent.SetDestination(to);
        return agent;
    }

    static float Off(NavAgent agent) => (agent.Destination - agent.Entity.Position).Flat().Length();

    [Fact]
    public void An_agent_drives_round_walls_without_touching_them()
    {
        // The walls span z 0 to 16 and z 4 to 20, so the open ends lie on opposite sides and the
        // agent has to weave.
        Wall(7, 8, 1, 16);
        Wall(13, 12, 1, 16);
        Build();
        var agent = Agent(West, East);

        Run(17, () => Assert.Empty(Physics.OverlapSphere(agent.Entity.Position, 0.45f)));

        Assert.InRange(Off(agent), 0, 0.21f);
        Assert.Equal(0, agent.Entity.Position.Y);
    }

    /// <summary>
    /// A hull longer than the clearance that keeps an agent's middle off the walls, drawn round it as a box, stands beside a wall and
    /// turns away from it: its corners would swing into the wall.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_with_a_footprint_turns_beside_a_wall_with_no_corner_of_it_on_the_wall(bool hasFootprint)
    {
        // The wall's near face is at x 9.5. The hull's side starts at 8.8 + 0.58 = 9.38, but its
        // corner is 0.91 from the middle and would swing to 9.71.
        Wall(10, 10, 1, 12);
        Build();
        var agent = Agent(new Vector3(8.8f, 0, 10), new Vector3(4, 0, 10));
        var half = new Vector2(0.58f, 0.7f);
        if (hasFootprint) agent.Footprint = half;
        // A trigger is ignored by the grid, so the hull does not become an obstacle to its own
        // agent.
        var hull = agent.Entity.Add(new BoxCollider { Size = new Vector3(half.X * 2, 1, half.Y * 2), IsTrigger = true });
        var found = new List<Collider>();
        var onTheWall = 0;

        Run(4, () => onTheWall += Physics.OverlapCollider(hull, Vector3.Zero, -0.05f, Layers.All, found) > 0 ? 1 : 0);

        // The case without a footprint must touch the wall, which proves that the check can fail.
        Assert.Equal(hasFootprint, onTheWall == 0);
        Assert.InRange(Off(agent), 0, 0.21f);
    }

    [Fact]
    public void The_grid_follows_obstacles_and_ignores_floors_and_triggers()
    {
        // Two units high and centred at y -2, this slab has its top at -1, the height of the grid,
        // so it is a floor.
        Wall(10, 10, 40, 40).At(10, -2, 10);
        Wall(6, 10, 1, 20).Get<Collider>().IsTrigger = true;
        var wall = Wall(10, 10, 1, 20);
        Build();
        Assert.False(Navigation.CanReach(West, East));
        // Both goals lie close to the wall, which spans x 9.5 to 10.5. The one at 10.9 is beyond
        // it and must not be reached through it; the one at 9.4 is on the near side, past the
        // trigger wall.
        Assert.False(Navigation.CanReach(West, new Vector3(10.9f, 0, 10)));
        Assert.True(Navigation.CanReach(West, new Vector3(9.4f, 0, 10)));

        wall.DestroyNow();
        Assert.True(Navigation.CanReach(West, East));

        Wall(12, 10, 1, 20);
        Assert.False(Navigation.CanReach(West, East));
    }

    [Fact]
    public void Areas_hold_an_agent_in_and_let_a_stray_back()
    {
        Build(new NavArea("Yard", 0, 0, 8, 20));
        var yard = Navigation.AreaMask("Yard");

        Assert.False(Navigation.CanReach(West, East, yard));
        // The mask does not bar a start outside the area: a stray may walk in, though nobody
        // inside may walk out.
        Assert.True(Navigation.CanReach(East, West, yard));
        Assert.True(Navigation.SamplePosition(East, out var point, 100, yard));
        // The yard ends at x 8, nine units from East, so a search range of 100 finds its edge and
        // a range of 1 finds nothing.
        Assert.Equal(7.875f, point.X, 0.01f);
        Assert.Equal(-1, point.Y);
        Assert.False(Navigation.SamplePosition(East, out point, 1, yard));
        Assert.Equal(float.PositiveInfinity, point.Y);
    }

    [Fact]
    public void A_stopped_agent_takes_a_destination_and_reports_its_distance_without_moving()
    {
        Build();
        var agent = Agent(West, East);
        agent.Stopped = true;

        Run(1);

        Assert.Equal(West, agent.Entity.Position);
        Assert.Equal(14, agent.RemainingDistance, 0.01f);
        Assert.False(agent.PathPending);
    }

    [Fact]
    public void Two_crowds_pass_each_other_in_a_gap_without_overlapping()
    {
        Wall(10, 4, 1, 8);
        Wall(10, 16, 1, 8);
        Build();
        // Lanes run from z -6 to 6 in steps of 3, with an agent at both ends. Goals lie in the
        // mirrored lane, so paths cross in the gap, which is 4 wide.
        var agents = Enumerable.Range(0, 10)
            .Select(i => (Lane: Vector3.UnitZ * (i / 2 - 2) * 3, Eastward: i % 2 == 0))
            .Select(each => each.Eastward ? Agent(West + each.Lane, East - each.Lane) : Agent(East + each.Lane, West - each.Lane))
            .ToList();

        Run(20, () =>
        {
            var closest = agents.Min(a => agents.Where(b => b != a).Min(b => Vector3.Distance(a.Entity.Position, b.Entity.Position)));
            Assert.True(closest > 0.93f, $"Two agents are {closest} apart.");
        });

        Assert.All(agents, agent => Assert.InRange(Off(agent), 0, 0.21f));
    }

    [Fact]
    public void An_agent_whose_goal_is_taken_gives_up_instead_of_pushing()
    {
        Build();
        var parked = World.Spawn(new Entity("Parked").At(8, 0, 10).With(new Body { Planar = true }).With(new SphereCollider()));
        var agent = Agent(West, parked.Position);
        var gaveUp = false;

        // Giving up shows as a remaining distance of 0 while the destination is still about a unit
        // away; the flag keeps it even if it lasts one tick.
        Run(6, () => gaveUp |= agent.RemainingDistance == 0);

        Assert.True(gaveUp);
        Assert.InRange(Off(agent), 0.99f, 2);
    }
}
