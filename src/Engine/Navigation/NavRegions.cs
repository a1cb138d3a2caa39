namespace Sentrix.Engine;

/// <summary>Numbers the connected stretches of open ground, so that "can I get there" needs no search.</summary>
sealed class NavRegions(NavGrid grid)
{
    readonly Dictionary<int, (int[] Labels, int Version)> byMask = [];
    readonly int[] pending = new int[grid.Width * grid.Depth];

    /// <summary>For each cell its region within the mask, from 1; 0 for a closed cell.</summary>
    public int[] Labels(int areaMask)
    {
        if (byMask.TryGetValue(areaMask, out var known) && known.Version == grid.Version) return known.Labels;

        var labels = known.Labels ?? new int[pending.Length];
        Array.Clear(labels);
        var region = 0;
        for (var cell = 0; cell < labels.Length; cell++)
        {
            if (labels[cell] == 0 && grid.IsOpen(cell, areaMask)) Flood(labels, cell, ++region, areaMask);
        }

        byMask[areaMask] = (labels, grid.Version);
        return labels;
    }

    void Flood(int[] labels, int seed, int region, int areaMask)
    {
        ReadOnlySpan<int> sides = [1, -1, grid.Width, -grid.Width];
        var count = 0;
        labels[seed] = region;
        pending[count++] = seed;
        while (count > 0)
        {
            var cell = pending[--count];
            foreach (var side in sides)
            {
                if (labels[cell + side] != 0 || !grid.IsOpen(cell + side, areaMask)) continue;

                labels[cell + side] = region;
                pending[count++] = cell + side;
            }
        }
    }
}
