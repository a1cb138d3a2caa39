using Sentrix.Content;
using Sentrix.Engine;
using Sentrix.TestHost;

namespace Sentrix.Tests.Templates;

public sealed class SilhouetteTests
{
    /// <summary>A solid part that did not show through would stand before the rest of its tank and show it through itself.</summary>
    [Fact]
    public void Every_solid_part_of_a_tank_shows_through_in_its_sides_colour_and_a_wreck_does_not()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        for (var model = 0; model < TankModels.PlayerModelCount; model++)
            AssertShowsThrough(PlayerTanks.Make(model).Child("Hull"), Silhouettes.Own);

        foreach (var kind in Enum.GetValues<EnemyAI.TankType>())
        {
            var enemy = EnemyTemplates.Of(kind)();
            var wreck = enemy.Get<EnemyAI>().destroyedFX;
            foreach (var part in enemy.Children.Where(child => child != wreck)) AssertShowsThrough(part, Silhouettes.Rival);

            Assert.All(Solids(wreck), solid => Assert.Equal(default, solid.ShowThrough));
        }

        Assert.True(Silhouettes.Own.B > Silhouettes.Own.R && Silhouettes.Rival.R > Silhouettes.Rival.B);

        // A fresh rack of rockets takes the outline of the tank that it is fitted to.
        var turret = World.Spawn(new Entity("Turret").With(new MeshRenderer(Primitives.Cube) { ShowThrough = Silhouettes.Rival }));
        AssertShowsThrough(World.Spawn(TankAbilities.RocketPack(), turret), Silhouettes.Rival);
    }

    static IEnumerable<MeshRenderer> Solids(Entity entity) =>
        entity.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(mesh => mesh.Material.Blend == BlendMode.Opaque);

    static void AssertShowsThrough(Entity entity, Color color) =>
        Assert.All(Solids(entity), solid => Assert.True(solid.ShowThrough == color, $"{solid.Entity.Path} does not show through."));
}
