/*
 * Builds the entity that carries the AudioManager and a separate AudioSource for each sound the
 * manager can play. Each source comes from a Sound, and the method that makes it decides how it is
 * heard: InMenu also during a pause, InBattle only while a battle is played, Placed from where it
 * happens, and AsMusic through the music volume. The number passed along is the volume of that one
 * source.
 */
namespace Sentrix.Content;

/// <summary>The sound manager with all its sources: this is where the game's mix is set.</summary>
public static class SoundContent
{
    /// <summary>
    /// Makes a new entity and new sources at each call, while the Sounds behind them are static and
    /// shared. Making a source also asks for its clip to be prepared if there is an audio device,
    /// so one call starts the work for all the sounds listed here. Whether a source loops comes
    /// from its Sound and is not chosen here, so a field meant to loop needs a Sound made with
    /// Sound.Loop.
    /// </summary>
    public static Entity Manager()
    {
        // Has to exist before the manager is built, because Own adds to it from inside the
        // initializer. The whole initializer runs before With is called, so the sources are
        // already on the entity when With receives the finished manager.
        var entity = new Entity(nameof(AudioManager));
        return entity.With(new AudioManager
        {
            mainAudioMixer = AudioMixer.Main,

            click = Own(MenuSounds.Click.InMenu(0.5f)),
            bellClick = Own(MenuSounds.Purchase.InMenu(0.6f)),
            coins = Own(MenuSounds.Coins.InMenu(0.6f)),
            noCashClick = Own(MenuSounds.Refused.InMenu(0.6f)),
            crewClick = Own(MenuSounds.CrewOrder.InMenu(0.6f)),
            startTankUp = Own(EngineSounds.Lift.InMenu(0.55f)),

            resultExp = Own(MenuSounds.Experience.InMenu(0.5f)),
            resultObjectives = Own(MenuSounds.Stamp.InMenu(0.55f)),
            resultReward = Own(MenuSounds.Reward.InMenu(0.4f)),
            resultCoinCount = Own(MenuSounds.CountingCoins.InMenu(0.3f)),
            resultExpCount = Own(MenuSounds.CountingExperience.InMenu(0.22f)),
            resultLevelUp = Own(Music.LevelUp.InMenu(0.75f)),
            resultWin = Own(Music.Victory.InMenu(0.8f)),
            resultLose = Own(Music.Defeat.InMenu(0.7f)),
            winAnim = Own(MenuSounds.PanelWon.InMenu(0.55f)),
            looseAnim = Own(MenuSounds.PanelLost.InMenu(0.55f)),

            musicTheme = Own(Music.Theme.AsMusic(0.6f)),
            resultMusicWin = Own(Music.AfterVictory.AsMusic(0.45f)),
            resultMusicLose = Own(Music.AfterDefeat.AsMusic(0.4f)),

            shot = Own(BattleSounds.Shot.Placed(0.6f)),
            shotBounce = Own(BattleSounds.Ricochet.Placed(0.4f)),
            shotHit = Own(BattleSounds.HitWall.Placed(0.35f)),
            shotHitEnemy = Own(BattleSounds.HitArmour.Placed(0.5f)),
            barrelExplosion = Own(BattleSounds.BarrelExplosion.Placed(0.9f)),
            premiumRocket1 = Own(BattleSounds.RocketHigh.Placed(0.35f)),
            premiumRocket2 = Own(BattleSounds.RocketLow.Placed(0.35f)),
            targettingLoop = Own(BattleSounds.Targeting.Placed(0.25f)),
            laserLoop = Own(BattleSounds.LaserCharge.Placed(0.22f)),
            laserShot = Own(BattleSounds.LaserShot.Placed(0.5f)),
            droneLoop = Own(EngineSounds.Drone.Placed(0.14f)),
            tankGoing = Own(EngineSounds.PullAway.Placed(0.11f)),
            tankGoingLoop = Own(EngineSounds.Driving.Placed(0.1f)),
            tankStandLoop = Own(EngineSounds.Idle.Placed(0.055f)),

            railGun = Own(BattleSounds.Railgun.InBattle(0.65f)),
            playerExplosion = Own(BattleSounds.TankExplosion.InBattle(1)),
            collision = Own(BattleSounds.Bump.InBattle(0.35f)),
            collisionLoop = Own(BattleSounds.Scrape.InBattle(0.2f)),
            collisionHeavy = Own(BattleSounds.Ram.InBattle(0.6f)),
            homingStart = Own(BattleSounds.MissileLaunch.InBattle(0.6f)),
            homingFlying = Own(BattleSounds.MissileFlight.InBattle(0.35f)),
            emp = Own(BattleSounds.Pulse.InBattle(0.8f)),
            rifleLoop = Own(BattleSounds.RifleLoop.InBattle(0.3f)),
            rifleEnd = Own(BattleSounds.RifleEnd.InBattle(0.3f)),
            shieldStart = Own(BattleSounds.ShieldUp.InBattle(0.5f)),
            shieldEnd = Own(BattleSounds.ShieldDown.InBattle(0.45f)),
            shieldHit = Own(BattleSounds.ShieldHit.InBattle(0.45f)),
            targettingLock = Own(BattleSounds.TargetLocked.InBattle(0.45f)),
            plane = Own(EngineSounds.Plane.InBattle(0.55f)),
            box = Own(BattleSounds.CrateLanding.InBattle(0.5f)),
            itemCollect = Own(BattleSounds.SupplyCollected.InBattle(0.55f)),
            coinCollect = Own(BattleSounds.CoinCollected.InBattle(0.35f)),

            // The fields' names do not match the biomes they are played for: 0 (snow) is the tundra, 1 (desert) winter, 2 (forest) desert.
            ambientSnow = Own(Ambiences.Tundra.InBattle(0.3f)),
            ambientDesert = Own(Ambiences.Winter.InBattle(0.3f)),
            ambientForest = Own(Ambiences.Desert.InBattle(0.3f)),
        });

        // Adds the source to the entity and hands the same source back, so one expression both
        // attaches it and fills the field. A source assigned without Own would be known to the
        // manager but not be part of the entity.
        AudioSource Own(AudioSource source) => entity.Add(source);
    }
}
