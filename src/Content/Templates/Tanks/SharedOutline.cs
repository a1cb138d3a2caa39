namespace Sentrix.Content;

/// <summary>Gives a part that is fitted to a tank during play, such as a fresh rocket rack, the outline of the tank that carries it.</summary>
sealed class SharedOutline : Component
{
    protected override void OnWake()
    {
        for (var holder = Entity.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Find<MeshRenderer>() is { ShowThrough.A: > 0 } carrier)
            {
                Silhouettes.Paint(Entity, carrier.ShowThrough);
                foreach (var part in Entity.FindAllInChildren<MeshRenderer>(includeInactive: true))
                    part.ShowThroughStrength = carrier.ShowThroughStrength;

                return;
            }
        }
    }
}
