namespace Sentrix.Content;

/// <summary>Lays out a stage's navigation grid, which follows the walls as they come and go, and batches the level once built.</summary>
public sealed class StageGround : Component
{
    public required StageFile stage;
    public required Entity batching;

    protected override void OnWake()
    {
        var half = new Vector3(0.5f, 0, 0.5f);
        Vector3 SouthWest(CellRect cells) => new Cell(cells.Min.X, cells.Max.Y).World - half;
        Vector3 NorthEast(CellRect cells) => new Cell(cells.Max.X, cells.Min.Y).World + half;

        var areas = stage.Areas.Select(patch => (Name: $"Nav{patch.Area}", Min: SouthWest(patch.Cells), Max: NorthEast(patch.Cells)))
            .Select(area => new NavArea(area.Name, area.Min.X, area.Min.Z, area.Max.X, area.Max.Z));
        Navigation.Build(SouthWest(stage.Bounds), NorthEast(stage.Bounds), areas, Layers.Mask(GameLayers.Default, GameLayers.Water));
        ShadowBaker.postRender += Batch;
    }

    protected override void OnDestroy()
    {
        ShadowBaker.postRender -= Batch;
        Navigation.Clear();
    }

    void Batch() => batching.Active = true;
}
