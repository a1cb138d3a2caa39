namespace Sentrix.ProvingGround;

/// <summary>Plays its way to some screens or scenes and takes their pictures.</summary>
interface IShotSet
{
    void Take(Studio studio);
}
