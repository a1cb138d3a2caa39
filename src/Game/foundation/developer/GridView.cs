namespace Sentrix;

/// <summary>Lays a measuring grid of thin bars over the floor, with every tenth line of a width of its own.</summary>
public sealed class GridView : Component
{
    const float Thickness = 0.1f;

    /// <summary>A cube of one unit.</summary>
    public required Template cube;

    public int xSize = 100;
    public int ySize = 100;
    public int startX = -50;
    public int startY = -50;
    public int step = 1;
    public int step2 = 10;
    public float width = 0.1f;
    public float width2 = 0.1f;
    public Entity? currentCube;

    protected override void OnStart()
    {
        for (var i = 0; i < xSize; i++) AddBar(new(startX + xSize * 0.5f, 0, startY + i * step), new(xSize * step, Thickness, WidthOf(i)));
        for (var i = 0; i < xSize; i++) AddBar(new(startX + i * step, 0, startY + ySize * 0.5f), new(WidthOf(i), Thickness, step * ySize));
    }

    float WidthOf(int line) => line % step2 == 0 ? width2 : width;

    void AddBar(Vector3 position, Vector3 size)
    {
        // Measured from the grid's own place, so that the grid lies wherever its object is put, such as on the ground.
        currentCube = World.Spawn(cube, Entity);
        currentCube.LocalPosition = position;
        currentCube.LocalScale = size;
    }
}
