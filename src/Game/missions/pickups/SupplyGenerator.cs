namespace Sentrix;

/// <summary>Drops a supply box near the player some time after each kill.</summary>
public sealed class SupplyGenerator : Component
{
    const float TickSeconds = 0.1f;
    const float TrailSeconds = 3;
    const float RetrySeconds = 0.5f;
    const float SearchRadius = 1;

    public required Template supply;
    public float minCreateTime = 1;
    public float maxCreateTime = 6;

    /// <summary>The draw index that the next box must have, or -1.</summary>
    public int forceType = -1;

    public bool canDrop;

    /// <summary>Where the tank was a few seconds ago.</summary>
    public Vector3 currentPosition;

    public Vector3 tempPosition;
    public float startHeight = -1.233f;
    public float waitTime;
    public int index;

    public static SupplyGenerator instance { get => field.OrNull()!; set; }

    public void LateStart()
    {
        if (!Global.tutorial)
            StartSequence(Generator(), nameof(Generator));
    }

    public void SetPosition(Vector3 setPosition)
    {
        tempPosition = setPosition;
        StartSequence(LatePosition(setPosition));
    }

    public void SetPositionInstant(Vector3 setPosition) => currentPosition = setPosition;

    /// <summary>Drops a box ahead of the tank or on its trail, and keeps trying until one finds ground.</summary>
    public void CreateSupply()
    {
        if (Rng.Range(0, 100) < 50)
            currentPosition = Gameplay.instance.player.ForwardSupplyPosition();

        if (!TryDrop(Navigation.AllAreas, mustReach: true))
            After(RetrySeconds, CreateSupply);
    }

    public void CreateSupply(int setType, Vector3 setPosition)
    {
        forceType = setType;
        currentPosition = setPosition;
        TryDrop(Navigation.DefaultArea, mustReach: false);
    }

    protected override void OnWake() => instance = this;

    bool TryDrop(int areas, bool mustReach)
    {
        if (!Navigation.SamplePosition(currentPosition, out var point, SearchRadius, areas) || point.X < 0 || point.Y > 0) return false;
        if (mustReach && !TankCanReach(point)) return false;

        // The box reports its number to the edge arrows as it wakes, so it needs it first.
        var box = supply().At(point with { Y = startHeight });
        box.Get<Supply>().index = index++;
        World.Spawn(box);
        AudioManager.instance.SupplyDrop();
        return true;
    }

    /// <summary>
    /// The ground round a level runs on past its walls, and a river can part a bank from the rest: a box that fell there, in sight
    /// and out of reach, would only tease. A box ahead of the tank is looked for over water, so it may well find the far bank.
    /// </summary>
    static bool TankCanReach(Vector3 point) =>
        Gameplay.instance.player.OrNull() is not { } tank || Navigation.CanReach(tank.Entity.Position, point);

    IEnumerable<Wait> LatePosition(Vector3 position)
    {
        yield return Wait.Seconds(TrailSeconds);
        currentPosition = position;
    }

    IEnumerable<Wait> Generator()
    {
        canDrop |= Boosts.supplyDrop;
        waitTime = Boosts.supplyDrop ? 0 : Rng.Range(minCreateTime, maxCreateTime);
        while (true)
        {
            while (!Gameplay.instance.IsPlaying())
                yield return Wait.Frame;

            waitTime -= TickSeconds;
            if (waitTime <= 0 && canDrop)
            {
                canDrop = false;
                waitTime = Rng.Range(minCreateTime, maxCreateTime);
                CreateSupply();
            }

            yield return Wait.Seconds(TickSeconds);
            yield return Wait.Frame;
        }
    }
}
