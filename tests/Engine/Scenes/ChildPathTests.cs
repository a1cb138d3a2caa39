/*
 * Checks FindChild on a small tree, where a slash steps down one level, names must match whole and
 * a miss gives null.
 */
namespace Sentrix.Engine.Tests;

public sealed class ChildPathTests
{
    [Fact]
    public void A_path_walks_down_by_names_takes_the_first_of_a_name_and_allocates_nothing()
    {
        var first = new Entity("Dial");
        var root = new Entity("Arrow").With(new Entity("Tail"), first.With(new Entity("Badge").With(new Entity("Count"))), new Entity("Dial"));

        Assert.Same(first, root.FindChild("Dial"));
        Assert.Equal("Count", root.FindChild("Dial/Badge/Count")?.Name);
        Assert.Null(root.FindChild("Dial/Count"));
        Assert.Null(root.FindChild("Tail/Badge/Count"));
        Assert.Null(root.FindChild("Dia"));
        Assert.Null(root.FindChild("Dial/"));

        // The first call is a warm-up, so that one-time allocations do not count against the
        // measured ones; a hit and a miss are both measured.
        root.FindChild("Dial/Badge/Count");
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.FindChild("Dial/Badge/Count");
        root.FindChild("Tail/Badge");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
