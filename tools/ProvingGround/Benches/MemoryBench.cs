using System.Diagnostics;
using Sentrix.Desktop;

namespace Sentrix.ProvingGround;

/// <summary>Fifty missions from all over the campaign, drawn, with the menu between them: memory must level off, and stay in budget.</summary>
sealed class MemoryBench : IBench
{
    const int Missions = 50;
    const int Round = 10;

    public void Measure(Report report)
    {
        using var game = TestGame.Start(Profile.Finished);
        List<double> heapAfterRound = [];
        for (int mission = 0; mission < Missions; mission++)
        {
            PlayBriefly(game, stage: 12 * (mission % Round + 1));
            if (mission % Round == Round - 1) heapAfterRound.Add(Megabytes(GC.GetTotalMemory(forceFullCollection: true)));
        }

        // The first round makes the meshes, sounds and icons that are kept for good.
        Report.Figure("heap_mb", heapAfterRound[^1]);
        report.AtMost("heap_growth_mb", heapAfterRound[^1] - heapAfterRound[0], 4);
        report.AtMost("peak_rss_mb", Megabytes(Process.GetCurrentProcess().PeakWorkingSet64), 400);
    }

    static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    static void PlayBriefly(TestGame game, int stage)
    {
        game.StartBattle(stage).KeyDown(Key.Space);
        foreach (Key key in new[] { Key.W, Key.D, Key.S })
        {
            game.Hold(key, 2);
            OffscreenRenderer.DrawFrame();
        }

        game.KeyUp(Key.Space);
        Time.Scale = 1;
        SceneLoader.sceneName = "Menu";
        Scenes.Load(MissionContent.LoadingScene);
        game.WaitForScene("Menu").Wait(0.5f);
        OffscreenRenderer.DrawFrame();
    }
}
