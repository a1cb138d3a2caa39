using Sentrix.Desktop;

namespace Sentrix.ProvingGround;

/// <summary>Draws the game's frame and a bare scene of the same size by turns, each half of the time first.</summary>
sealed class BareFrames : IDisposable
{
    // Room for the busiest view that a battle shows; a frame with more is measured against this many.
    const int MostTriangles = 200_000;
    const int MostQuads = 4096;

    readonly DrawList list = new();
    readonly BareScene scene = OffscreenRenderer.Make(gl => new BareScene(gl, Screen.Width, Screen.Height, MostTriangles, MostQuads));
    int drawn;

    /// <summary>The triangles in sight, those that cast shadows, and the display's quads, in the last frame measured.</summary>
    public (int Triangles, int Casters, int Quads) Load { get; private set; }

    public void Draw(List<double> frameMs, List<double> bareMs)
    {
        Load = Measure();
        bool gameFirst = drawn++ % 2 == 0;
        if (gameFirst) frameMs.Add(OffscreenRenderer.DrawFrame().TotalMilliseconds);
        bareMs.Add(OffscreenRenderer.DrawFrame(_ => scene.Draw(Load.Triangles, Load.Casters, Load.Quads)).TotalMilliseconds);
        if (!gameFirst) frameMs.Add(OffscreenRenderer.DrawFrame().TotalMilliseconds);
    }

    public void Dispose() => OffscreenRenderer.Make(_ =>
    {
        scene.Dispose();
        return 0;
    });

    /// <summary>What the game's next frame draws to the screen, counted from a draw list of its own.</summary>
    (int, int, int) Measure()
    {
        list.Fill();
        var onScreen = list.Passes.Where(pass => pass.Target == null).ToList();
        int triangles = onScreen.Sum(pass => pass.Opaque.Sum(item => item.Mesh.TriangleCount) + pass.Blended.Sum(item => item.Mesh.TriangleCount));
        int casters = onScreen.Sum(pass => pass.Casters.Sum(item => item.Mesh.TriangleCount));
        return (triangles, casters, list.Ui.Indices.Length / 6);
    }
}
