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
        World.Spawn(new Entity("Feeler").Turned(0, 90, 0).With(feeler));

        feeler.Init();

        Assert.Equal(isLocal, feeler.rayCollision);
        Assert.Equal(distance, feeler.UpdateRay(), 1e-4f);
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

        foreach (var tag in new[] { "AB", "A", "B" })
        {
            World.Spawn(new Entity().Tagged(tag).With(new SphereCollider()));
            game.Tick(3);
        }

        Assert.Equal(expected, calls);
    }
}
