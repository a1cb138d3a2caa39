namespace Sentrix.TestHost;

/// <summary>
/// Follows every shell that the player fires, and tells where each ended: on an enemy, on a crate or a barrel, on cover (a wall, a
/// tree, a rock, the field's edge), on an enemy's shell that it shot down, or nowhere at all. Call <see cref="Watch"/> once a tick
/// while the battle runs.
/// </summary>
public sealed class ShotTally
{
    readonly Dictionary<BaseBullet, Witness> inFlight = [];
    readonly HashSet<BaseBullet> seen = [];

    public int Enemies { get; private set; }

    public int Props { get; private set; }

    public int Cover { get; private set; }

    public int ShotDown { get; private set; }

    public int Astray { get; private set; }

    public ShellEnds Count => new(Enemies, Props, Cover, ShotDown, Astray);

    public void Watch()
    {
        if (BulletsContainer.instance is not { } container) return;

        foreach (var entity in container.bullets)
        {
            if (entity.Find<BaseBullet>() is not { target: BaseBullet.Target.Enemy } shell || !seen.Add(shell)) continue;

            inFlight[shell] = entity.Add(new Witness());
        }

        foreach (var (shell, witness) in inFlight.ToList())
        {
            if (shell.Entity.IsAlive() && shell.active) continue;

            inFlight.Remove(shell);
            if (!shell.Entity.IsAlive() && shell.active) Astray++;
            else Tell(witness.Last);
        }
    }

    void Tell(Entity? struck)
    {
        switch (struck?.Tag)
        {
            case Tags.Enemy:
                Enemies++;
                break;
            case Tags.Breakable or Tags.RedBarrel:
                Props++;
                break;
            case null:
                Astray++;
                break;
            case not null when struck.Layer is GameLayers.EnemyBulletIndex or GameLayers.EnemyMissileIndex:
                ShotDown++;
                break;
            default:
                Cover++;
                break;
        }
    }

    /// <summary>Remembers what the shell last touched.</summary>
    sealed class Witness : Component
    {
        public Entity? Last { get; private set; }

        protected override void OnContactEnter(Contact contact) => Last = contact.Entity;
    }
}

/// <summary>Where a battle's shells ended.</summary>
public readonly record struct ShellEnds(int Enemies, int Props, int Cover, int ShotDown, int Astray)
{
    public int Total => Enemies + Props + Cover + ShotDown + Astray;

    public static ShellEnds operator +(ShellEnds a, ShellEnds b) =>
        new(a.Enemies + b.Enemies, a.Props + b.Props, a.Cover + b.Cover, a.ShotDown + b.ShotDown, a.Astray + b.Astray);

    public override string ToString() =>
        $"shells {Total}: {Enemies} on enemies, {Props} on props, {Cover} on cover, {ShotDown} on shells, {Astray} astray";
}
