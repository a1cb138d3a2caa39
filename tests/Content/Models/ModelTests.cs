/*
 * Checks drawn models by their geometry: which way faces point, how many triangles a tank has,
 * which mounts it carries, and what scenery hides. The solids are turned straight into meshes,
 * while the tank, scenery and portrait tests first set up an empty game that is disposed at the
 * end. The tank tests take their cases from the enumeration and the model count, so a new kind or
 * model is tested without a change here.
 */
using Sentrix.Content;

namespace Sentrix.Tests.Models;

public class ModelTests
{
    public static TheoryData<EnemyAI.TankType> Enemies => [.. Enum.GetValues<EnemyAI.TankType>()];

    public static TheoryData<int> Players => [.. Enumerable.Range(0, TankModels.PlayerModelCount)];

    [Fact]
    public void Solids_face_outwards_however_they_are_wound_or_mirrored()
    {
        // A new entry should be convex and lie round the origin, because the checks below take
        // "away from the origin" for "outwards". The two profiles are the same triangle listed in
        // opposite directions.
        Action<MeshKit>[] solids =
        [
            kit => kit.Block(Paints.Red, default, (1, 2, 3), .1, .8),
            kit => kit.Profile(Paints.Red, 0, 1, .1, (-1, -1), (1, -1), (0, 1)),
            kit => kit.Profile(Paints.Red, 0, 1, .1, (0, 1), (1, -1), (-1, -1)),
            kit => kit.Plan(Paints.Red, [(0, 1), (1, 0), (.5, -1)], (-1, 1, 0), (1, .5, 0)),
            kit => kit.Rod(Paints.Red, (1, 1, 1), (-1, -1, -1), .5, 5, 0),
            kit => kit.Ball(Paints.Red, default, 1),
        ];
        foreach (var solid in solids)
        {
            var mesh = Model.Draw(kit => kit.Mirror(() => solid(kit))).ToMesh("Solid");
            // A mesh without triangles would pass the loop below unchecked.
            Assert.NotEqual(0, mesh.TriangleCount);
            foreach (var corners in mesh.Indices.ToArray().Chunk(3))
            {
                var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
                // With the origin inside the solid, an outward normal has a positive dot product
                // with the position of its own corner.
                Assert.True(Vector3.Dot(a.Normal, a.Position) > 0);
                // The order of the corners must give the same side as the normal, or the face
                // would be lit from one side and drawn from the other.
                Assert.True(Vector3.Dot(a.Normal, Vector3.Cross(b.Position - a.Position, c.Position - a.Position)) > 0);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void A_players_tank_keeps_its_budget_and_carries_its_weapons(int model)
    {
        using var game = TestGame.Empty();
        var tank = TankModels.Showroom(model);
        // The lower bound of 1 makes a model that draws nothing fail as well.
        Assert.InRange(Triangles(tank.Root), 1, 4000);
        Assert.Single(tank.Muzzles);
        // Models 2 to 6 have a pair of side muzzles and the others none; model 6 has the rocket
        // mount on top of that.
        Assert.Equal(model is >= 2 and <= 6 ? 2 : 0, tank.SideMuzzles.Length);
        Assert.Equal(model == 6, tank.RocketMount is not null);
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_enemy_keeps_its_budget_and_has_a_muzzle(EnemyAI.TankType kind)
    {
        using var game = TestGame.Empty();
        var tank = TankModels.Enemy(kind);
        Assert.InRange(Triangles(tank.Root), 1, 1500);
        Assert.True(tank.Muzzles.Length > 0, EnemyDrawings.NoMuzzle(kind));
    }

    [Theory]
    [InlineData(Biome.Tundra)]
    [InlineData(Biome.Winter)]
    [InlineData(Biome.Desert)]
    public void Scenery_never_hides_the_field_from_the_camera(Biome biome)
    {
        // A point this high covers the ground that far north of it, seen from 55 degrees.
        const float hiddenPerHeight = 0.7f;
        using var game = TestGame.Empty();
        // Bare ground and a fixed seed give the same scenery on each run, so a failure can be
        // repeated.
        var landscape = Landscape.Build(biome, 0, 0, 19, 13, (_, _) => Terrain.Ground, seed: 5);
        // Each vertex above 0.4 is moved to the ground it covers: one at height 2 and Z -13.5
        // lands on row 13.5 - 1.4 = 12.1, inside the field. Positions are read as the mesh holds
        // them, so the meshes must be laid out in field coordinates.
        var hidden = landscape.FindAllInChildren<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh!.Vertices.ToArray())
            .Where(vertex => vertex.Position.Y > 0.4f)
            .Select(vertex => (vertex.Position.X, Y: -vertex.Position.Z - vertex.Position.Y * hiddenPerHeight));
        Assert.DoesNotContain(hidden, cell => cell is { X: > 0.5f and < 18.5f, Y: > 0.5f and < 12.5f });
    }

    [Fact]
    public void A_portrait_is_taken_once_and_leaves_nothing_in_the_scene()
    {
        using var game = TestGame.Empty();
        // Inactive renderers count too, so a model that was merely switched off after the picture
        // would still show up as left behind.
        var before = World.FindAll<MeshRenderer>(includeInactive: true).Count;
        var picture = Assert.IsType<RenderTexture>(Portraits.Tank(6));
        Assert.NotNull(picture.Recipe);
        Assert.Same(picture, Portraits.Tank(6));
        Assert.Equal(before, World.FindAll<MeshRenderer>(includeInactive: true).Count);
    }

    /// <summary>
    /// Adds up the triangles per renderer, so a mesh that two renderers share counts twice.
    /// </summary>
    static int Triangles(Entity model) => model.FindAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount);
}
