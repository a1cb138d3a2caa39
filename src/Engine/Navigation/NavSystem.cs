/*
 * Each tick spends a search budget on queued path requests, then moves the agents one by one
 * against a shared list of neighbours. Requests are served in order, and a search that outlasts
 * the budget resumes at the head of the queue next tick. Collider changes from the physics world
 * are passed to the grid, so its obstacles stay current.
 */
namespace Sentrix.Engine;

/// <summary>Holds the grid and the agents of one game, finds their paths in turn, and moves them.</summary>
sealed class NavSystem : EngineSystem
{
    /// <summary>Cells searched per tick, so that many agents asking at once cause no hitch.</summary>
    const int SearchBudget = 1500;

    /// <summary>What snapping the ends and straightening the result count for.</summary>
    const int CostPerPath = 250;

    const float WidestVehicle = 0.6f;

    readonly List<string> areaNames = ["Default"];
    readonly List<NavAgent> agents = [];
    readonly List<NavAgent> waiting = [];
    readonly List<Neighbour> crowd = [];
    (NavAgent? Agent, int Request, int Search, Route Route) searching;

    public NavSystem() => PhysicsWorld.Current.Changed += collider => Grid?.Follow(collider);

    public static NavSystem Current => Runtime.System<NavSystem>();

    public NavGrid? Grid
    {
        get;
        // Dropping the search forces a new plan, because its route and search number belong to the
        // old grid's finder.
        set => (field, searching) = (value, default);
    }

    public int AreaMask(string name)
    {
        if (!areaNames.Contains(name))
        {
            // Each name owns one bit of an int: "Default" gets 1, the next name 2, so 32 names
            // fill it.
            if (areaNames.Count == 32) throw new InvalidOperationException($"There is no room for the navigation area '{name}'.");
            areaNames.Add(name);
        }

        return 1 << areaNames.IndexOf(name);
    }

    public void Add(NavAgent agent) => agents.Add(agent);

    public void Remove(NavAgent agent) => agents.Remove(agent);

    public void Request(NavAgent agent)
    {
        if (!waiting.Contains(agent)) waiting.Add(agent);
    }

    public override void AfterUpdate()
    {
        if (Grid is not { } grid || agents.Count == 0) return;

        FindPaths(grid);
        // Paths are still found while time stands still, but Advance divides by the seconds
        // passed.
        if (Time.Delta <= 0) return;

        GatherCrowd();
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].Advance(grid, crowd, Time.Delta);
            // Later agents must see where this one now stands; the index fits because GatherCrowd
            // adds agents first, in the same order.
            crowd[i] = Neighbour.Of(agents[i]);
        }
    }

    void FindPaths(NavGrid grid)
    {
        // Even a path that searches no cells costs 250, so at most six requests leave the queue
        // per tick.
        for (var budget = SearchBudget; budget > 0 && waiting.Count > 0; budget -= CostPerPath)
        {
            // A request whose path was reset meanwhile is dropped without a search.
            if (waiting[0].PathPending && !FindPath(grid, waiting[0], ref budget)) return;

            waiting.RemoveAt(0);
        }
    }

    bool FindPath(NavGrid grid, NavAgent agent, ref int budget)
    {
        // The finder is shared, so a direct Navigation.FindPath in between raises its search
        // number and this search starts over.
        if (searching.Agent != agent || searching.Request != agent.Request || searching.Search != grid.Finder.Search)
        {
            if (grid.Plan(agent.Entity.Position, agent.Destination, agent.AreaMask) is not { } route)
            {
                agent.ResetPath();
                return true;
            }

            grid.Finder.Begin(route);
            searching = (agent, agent.Request, grid.Finder.Search, route);
        }

        if (!grid.Finder.Continue(ref budget, agent.Corners)) return false;

        agent.BeginPath(searching.Route.AreaMask);
        return true;
    }

    /// <summary>The agents first, in their order, then the vehicles that are driven some other way.</summary>
    void GatherCrowd()
    {
        crowd.Clear();
        foreach (var agent in agents) crowd.Add(Neighbour.Of(agent));
        foreach (var body in PhysicsWorld.Current.Bodies)
        {
            if (!body.Planar || body.Entity.Find<NavAgent>() is { Enabled: true }) continue;

            var radius = 0f;
            // Triggers count as zero, so a body with nothing solid stays out of the crowd.
            foreach (var collider in body.Colliders) radius = MathF.Max(radius, collider.IsTrigger ? 0 : collider.Shape.InnerRadius);
            if (radius > 0) crowd.Add(new Neighbour(null, body.Entity.Position, MathF.Min(radius, WidestVehicle)));
        }
    }
}
