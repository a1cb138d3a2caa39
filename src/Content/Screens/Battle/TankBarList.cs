namespace Sentrix.Content;

/// <summary>
/// The bars of the tanks, found under the parent of them all: looked for again only when a bar has come or gone, and with the bars of
/// tanks that have left taken out, so that walking over them each tick allocates nothing.
/// </summary>
sealed class TankBarList
{
    readonly List<EnemyLifebar> bars = [];
    int childrenSeen = -1;

    /// <summary>The living bars under the parent, in the order last found; the caller may sort the list it is given.</summary>
    public List<EnemyLifebar> Under(Entity parent)
    {
        if (childrenSeen != parent.Children.Count)
        {
            childrenSeen = parent.Children.Count;
            bars.Clear();
            parent.ForEachInChildren<EnemyLifebar>(bar => bars.Add(bar));
        }

        bars.RemoveAll(static bar => !bar.IsAlive());
        return bars;
    }
}
