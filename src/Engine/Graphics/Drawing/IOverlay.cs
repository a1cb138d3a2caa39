namespace Sentrix.Engine;

/// <summary>Something drawn over the cameras, such as a canvas. Register it with <see cref="Graphics.AddOverlay"/>.</summary>
public interface IOverlay
{
    /// <summary>Lower orders are drawn first; equal ones in the order they were added.</summary>
    int SortOrder { get; }

    /// <summary>Called only when a picture is wanted, so it must not change the game.</summary>
    void Draw(UiBatch batch);
}
