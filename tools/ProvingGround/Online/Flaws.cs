namespace Sentrix.ProvingGround;

/// <summary>What a <see cref="BadLine"/> does to each datagram. Loss and duplication are fractions.</summary>
sealed record Flaws(TimeSpan Delay, TimeSpan Jitter, double Loss, double Duplication);
