namespace Sentrix.Engine;

/// <summary>Something round that agents drive around: another agent, or a vehicle without one.</summary>
readonly record struct Neighbour(NavAgent? Agent, Vector3 Position, float Radius)
{
    public static Neighbour Of(NavAgent agent) => new(agent, agent.Entity.Position, agent.Radius);
}
