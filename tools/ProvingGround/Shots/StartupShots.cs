/*
 * Photographs start-up in three games, each disposed before the next launches: one still loading,
 * one with a broken save and one with a broken data table. The set-up always goes between the
 * launch and the wait.
 */
namespace Sentrix.ProvingGround;

/// <summary>The loading screen, and the two ways in which start-up reports trouble.</summary>
sealed class StartupShots : IShotSet
{
    public void Take(Studio studio)
    {
        using (TestGame game = TestGame.Launch(studio.Dress(Profile.AfterTutorial)))
        {
            World.Create<InstanceIdLoader>().Entity.KeepAcrossLoads();
            game.Wait(0.5f);
            studio.Shot("startup-loading");
        }

        using (TestGame game = TestGame.Launch(studio.Dress(Profile.Newcomer)))
        {
            // The JSON ends right after the colon, so the save cannot be parsed.
            Prefs.SetString(PrefsManager.SaveName, "{\"cash\":");
            game.Wait(0.5f);
            studio.Shot("startup-damaged-save");
        }

        using (TestGame game = TestGame.Launch(studio.Dress(Profile.Newcomer)))
        {
            string sheet = Resources.Text("TSV/tanks")!;
            // The sheet was read beforehand, so the replacement doesn't look itself up.
            Resources.Register("TSV/tanks", () => sheet.Replace("\t100\t", "\tlots\t"));
            game.ToleratesErrors = true;
            game.Wait(0.5f);
            studio.Shot("startup-error");
        }
    }
}
