/*
 * Fills the resource registry with templates, which build their entities only when called, once
 * the layers have been registered.
 */
namespace Sentrix.Content;

/// <summary>Registers the battle's layers, the player's tanks and the shells.</summary>
static class TankContent
{
    public static void Register()
    {
        GameLayers.Register();
        foreach (var model in Enumerable.Range(0, TankModels.PlayerModelCount))
        {
            Resources.RegisterTemplate($"Tanks/Player{model}", () => PlayerTanks.Make(model));
        }

        Template[] shells =
        [
            Shells.Player, Shells.PlayerSplash, Shells.Incendiary, Shells.Cryo, Shells.HighCaliber, Shells.SideGun, Shells.PlayerMissile,
            Shells.Enemy, Shells.EnemyMissile, Shells.Bouncing, Shells.Mortar, TankAbilities.RocketPack,
        ];
        // The method's name becomes the path, so Shells.Cryo is "Shells/Cryo"; renaming a method
        // changes its path.
        foreach (var shell in shells) Resources.RegisterTemplate($"Shells/{shell.Method.Name}", shell);
    }
}
