namespace Sentrix;

/// <summary>The size of the campaign.</summary>
public sealed class MapCurrent
{
    public int mapCount = 120;

    public static MapCurrent Instance { get => field ??= new MapCurrent(); private set; }
}
