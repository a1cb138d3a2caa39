/*
 * Draws every campaign stage from above into one bitmap and saves it as a single picture. Take
 * sizes the sheet from the number of stages, and for each one Picture starts a game of its own,
 * captures it with a caption and disposes it before the next begins.
 */
using Sentrix.Desktop;
using SkiaSharp;

namespace Sentrix.ProvingGround;

/// <summary>The whole campaign from above on one sheet, a chapter to every two rows.</summary>
sealed class CampaignShots : IShotSet
{
    const int Columns = 5;
    const int TileWidth = 480;
    const int TileHeight = 300;
    const int Gap = 4;

    public void Take(Studio studio)
    {
        // The sheet is the same in every language and window, and takes a while.
        if (!studio.IsPlain) return;

        var stages = StageFiles.Campaign.ToList();
        // The rows are rounded up: 11 stages give (11 + 4) / 5 = 3 rows.
        using var sheet = new SKBitmap(Columns * TileWidth, (stages.Count + Columns - 1) / Columns * TileHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (index, stage) in stages.Index())
        {
            using var picture = Picture(stage);
            var tile = SKRect.Create(index % Columns * TileWidth, index / Columns * TileHeight, TileWidth - Gap, TileHeight - Gap);
            canvas.DrawImage(picture, tile, new SKSamplingOptions(SKFilterMode.Linear));
        }

        studio.Save("campaign-maps", sheet);
    }

    static SKImage Picture(StageFile stage)
    {
        // Twice the tile's size, so the capture is scaled down to fit.
        using var game = TestGame.Start(Profile.AfterTutorial with { Window = (2 * TileWidth, 2 * TileHeight) });
        game.LoadBattle(stage.Number).Tick();
        MapsVerb.LookFromAbove(stage);
        var caption = Labels.Title(Labels.Verbatim($"{stage.Number}  {stage.Title}")).FontSize(44).Outlined();
        // Spawned after LookFromAbove, which would otherwise switch this canvas off with the rest.
        World.Spawn(Containers.CanvasRoot("Caption", 0, Containers.Column(caption).Fill(12)));
        game.Tick();
        using var picture = OffscreenRenderer.Capture();
        return SKImage.FromBitmap(picture);
    }
}
