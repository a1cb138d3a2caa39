namespace Sentrix.Engine;

/// <summary>One instance of a class for each game: made on first use, and forgotten when the next game starts in this process.</summary>
public static class PerGame<T> where T : class, new()
{
    static T? instance;
    static int generation;

    public static T Value
    {
        get
        {
            if (instance is null || generation != Runtime.Generation)
            {
                instance = new T();
                generation = Runtime.Generation;
            }

            return instance;
        }
    }
}
