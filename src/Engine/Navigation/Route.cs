namespace Sentrix.Engine;

/// <summary>The two ends of a journey, both on the grid and known to be connected within the mask.</summary>
/// <remarks>When it is not complete, the goal is only as near as one can get to the place that was asked for.</remarks>
readonly record struct Route(Vector3 Start, Vector3 Goal, int AreaMask, bool Complete);
