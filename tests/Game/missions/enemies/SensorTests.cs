/*
 * Checks the geometry that enemies sense with: ray feelers, sight distance and bearing, and the
 * relay that turns trigger contacts into calls. The feeler and relay tests build a bare world from
 * a few entities, while the sight test borrows a parked duel and measures to a target placed by
 * trigonometry.
 */
namespace Sentrix.Tests.Enemies;

public sealed class SensorTests
{
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0)]
    public void A_feeler_turns_with_its_entity_only_when_it_is_local(bool isLocal, float distance)
    {
        using var game = TestGame.Empty();
        World.Spawn(new Entity("Wall").At(2, 0).With(new BoxCollider()));
        var feeler = new RayCheck { rayDirection = RayCheck.RayDirection.FORWARD, rayDistance = 3, layer = 1, isLocal = isLocal };
        // The yaw of 90 degrees points the feeler's own forward at the wall, whose near face is at
        // 2 - 0.5 = 1.5. Without isLocal the ray keeps the world's forward, misses and measures 0.
        World.Spawn(new Entity("Feeler").Turned(0, 90, 0).With(feeler));

        feeler.Init();

        Assert.Equal(isLocal, feeler.rayCollision);
        Assert.Equal(distance, feeler.UpdateRay(), 1e-4f);
    }

    /// <summary>Sight reaches 3 past the view distance; the gun's line is tested within 20 degrees, or all round within 5.</summary>
    [Theory]
    [InlineData(90, 4.9f, 0, true, true)]
    [InlineData(90, 5.1f, 0, false, true)]
    [InlineData(19, 50, 0, true, true)]
    [InlineData(-19, 50, 0, true, true)]
    [InlineData(21, 50, 0, false, true)]
    [InlineData(-170, 4.9f, 30, true, true)]
    [InlineData(0, 102.9f, 0, true, true)]
    [InlineData(0, 103.1f, 0, false, false)]
    public void A_tank_measures_sight_along_the_ground_and_bearing_from_where_it_looks(
        float bearing, float distance, float height, bool testable, bool inSight)
    {
        using var game = Skirmish.Duel('s', Skirmish.Parked);
        var enemy = Skirmish.Foes[0];
        var from = enemy.Entity;
        var radians = bearing * MathF.PI / 180;
        // Cosine along forward and sine along right make positive bearings lie to the right.
        // Height is added apart, so a target 30 up is still 4.9 away along the ground.
        var way = (from.Forward.Flat().Normalized() * MathF.Cos(radians)) + (from.Right.Flat().Normalized() * MathF.Sin(radians));
        var target = World.Spawn(new Entity("Target").At(from.Position + (way * distance) + (Vector3.UnitY * height)));

        Assert.Equal(100, enemy.viewDistance);
        Assert.Equal(bearing, enemy.enemyAIHelper.AngleDir(from, target), 0.01f);
        Assert.Equal(distance, enemy.enemyAIHelper.GetDistanceToTarget(target), 0.001f);
        Assert.Equal((testable, inSight), (enemy.enemyAIHelper.CanTestVisibility(from, target), enemy.enemyAIHelper.CheckDistanceToTarget(target)));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_single_relay_is_used_up_even_by_the_wrong_tag(bool single, int expected)
    {
        using var game = TestGame.Empty();
        var calls = 0;
        var zone = World.Spawn(new Entity("Zone").With(new Body { Kinematic = true }).With(new SphereCollider { IsTrigger = true }));
        zone.Add(new CollisionTrigger { controller = zone.Get<Body>(), method = () => calls++, tagFilter = "A;B", singleTrigger = single });

        // The order matters: "AB" matches neither entry of "A;B", yet coming first it spends a
        // single relay, so "A" and "B" add nothing. A lasting relay counts those two.
        foreach (var tag in new[] { "AB", "A", "B" })
        {
            World.Spawn(new Entity().Tagged(tag).With(new SphereCollider()));
            game.Tick(3);
        }

        Assert.Equal(expected, calls);
    }
}
