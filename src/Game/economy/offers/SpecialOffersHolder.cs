namespace Sentrix;

/// <summary>Keeps the offers' entity for the whole run.</summary>
public sealed class SpecialOffersHolder : Component
{
    protected override void OnWake() => Entity.KeepAcrossLoads();
}
