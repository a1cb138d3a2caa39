/*
 * Assembles the battle scene from its separate builders and joins them through one driver. The sun
 * yields the shading that the camera rig needs, and the rig yields the follow camera that the
 * opening ride and the driver need, so these calls cannot change places. The driver is then filled
 * with the map, tanks and templates, and the HUD builder adds its interface references while the
 * returned list is being put together.
 */
namespace Sentrix.Content;

/// <summary>The scene "Gameplay", which is loaded on top of a stage: the driver, the tanks, the cameras and the HUD.</summary>
static class GameplayScene
{
    public static IEnumerable<Entity> Build()
    {
        // The stage must be loaded already, as its ground tells the biome. Without a stage ground
        // the value falls back to the enum's zero.
        var biome = (Biome)(World.Find<StageGround>()?.stage.Biome ?? default);
        var sun = BiomeLighting.Sun(biome, out var shading);
        var rig = BattleCameras.Rig(shading, out var follow, out var grading);
        var ride = BattleCameras.Ride(follow, out var entry);
        // Makes one tank for each player model, all inactive. The position in the list is the
        // model number, and the driver's playerTank array keeps that order, so sorting or
        // filtering here would hand out the wrong tank.
        var tanks = Enumerable.Range(0, TankModels.PlayerModelCount).Select(model => PlayerTanks.Make(model).Inactive()).ToList();
        var map = new MapController
        {
            collectObject = FieldTemplates.CollectObject,
            defendObject = FieldTemplates.DefendedObject,
            enemyTypes = EnemyTemplates.All,
        };
        var driver = new Gameplay
        {
            map = map,
            playerTank = [.. tanks.Select(tank => tank.Get<TankController>())],
            targetPointer = FieldTemplates.TargetPointer(),
            coin = PickupTemplates.Coin,
            sparks = TankEffects.Scrape().Inactive(),
            surviveFinishAirplanes = FieldTemplates.Airplanes,
            gameplayCamera = follow.cam,
            tankCameraEntry = entry,
            biomePostProcessing = grading,
            shadowLight = sun.Get<Light>(),
            multiplayerPrefab = OnlineTemplates.Match,
        };

        // The driver wakes last: it puts the player's tank on the field, which looks for all the others.
        return
        [
            sun,
            rig,
            ride,
            new Entity("Map").With(map).With(driver.targetPointer, driver.sparks),
            new Entity("Ambience").With(new AmbientSound()),
            new Entity("Shells").With(new BulletsContainer()),
            new Entity("Keyboard").With(new Keyboard()),
            new Entity("DesktopControls").With(new DesktopControls()),
            new Entity("Drops")
                .With(new SupplyGenerator { supply = PickupTemplates.SupplyBox })
                .With(new BlueprintsSpawn
                {
                    blueprintsSpawnSO = PerGame<BlueprintsSpawnSO>.Value,
                    blueprintPrefab = PickupTemplates.Blueprint,
                }),
            .. BattleHud.Build(driver),
            .. tanks,
            new Entity("Gameplay").With(new IsGamePlay()).With(driver),
        ];
    }
}
