namespace Sentrix.ProvingGround;

/// <summary>Measures something against its budget.</summary>
interface IBench
{
    void Measure(Report report);
}
