namespace Sentrix.Engine;

/// <summary>Everything in one picture of the running game, ready for a renderer. Keep one and refill it.</summary>
public sealed class DrawList
{
    readonly List<CameraPass> spare = [];
    readonly List<CameraPass> passes = [];

    /// <summary>The cameras' pictures, in drawing order.</summary>
    public IReadOnlyList<CameraPass> Passes => passes;

    /// <summary>The interface, drawn last.</summary>
    public UiBatch Ui { get; } = new();

    public void Fill()
    {
        var system = Runtime.System<GraphicsSystem>();
        passes.Clear();
        foreach (var camera in system.Cameras.OrderBy(camera => (camera.Target == null, camera.Order)))
        {
            if (spare.Count == passes.Count) spare.Add(new CameraPass());

            var pass = spare[passes.Count];
            system.Fill(pass, camera);
            passes.Add(pass);
        }

        Ui.Clear();
        foreach (var overlay in system.Overlays.OrderBy(overlay => overlay.SortOrder))
        {
            Ui.Clip = null;
            Ui.Spots = null;
            overlay.Draw(Ui);
        }
    }
}
