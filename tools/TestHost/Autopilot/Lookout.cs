namespace Sentrix.TestHost;

/// <summary>What the autopilot has seen coming. Like a person, it sees only the screen, reacts late and overlooks shells.</summary>
sealed class Lookout(int seed)
{
    const float ReactionSeconds = 0.3f;
    const float Attention = 0.6f;
    const float AlertSeconds = 2.5f;
    const float LongestLapseSeconds = 2.5f;
    const float WatchRadius = 12;
    const float ShellReach = 0.9f;
    const float BombReach = 1.3f;
    const float DashReach = 1.5f;
    const float SteeredShellSpeed = 5;

    // Its own generator: the game's would make the same input give another battle.
    readonly Random chance = new(seed);
    readonly int shellLayers = Layers.Mask(GameLayers.EnemyBullet);
    readonly Dictionary<Collider, float> noticedAt = [];
    readonly List<Collider> shells = [];
    readonly List<Threat> threats = [];
    float absorbedUntil;

    public static bool IsOnScreen(Vector3 place) =>
        Gameplay.instance.gameplayCamera.WorldToViewport(place) is { X: > 0 and < 1, Y: > 0 and < 1 };

    /// <summary>It is watching its own shells land, and has forgotten to drive. A threat that it has noticed ends that.</summary>
    public bool IsAbsorbed => Time.Now < absorbedUntil && threats.Count == 0;

    public void Look(TankController tank)
    {
        if (Time.Now > absorbedUntil + AlertSeconds) absorbedUntil = Time.Now + chance.NextSingle() * LongestLapseSeconds;

        threats.Clear();
        Physics.OverlapSphere(tank.Entity.Position, WatchRadius, shellLayers, shells);
        foreach (var collider in shells)
        {
            if (collider.Entity.Find<BaseBullet>() is not { active: true } shell) continue;
            if (Global.multiplayer && shell.multiTeamId == tank.multiTeam) continue;

            var threat = ThreatOf(shell);
            if (IsOnScreen(threat.Place) && HasNoticed(collider)) threats.Add(threat);
        }

        foreach (var enemy in Gameplay.instance.enemys)
        {
            if (enemy is not { isAlive: true, suiciderPath.Active: true }) continue;

            var speed = enemy.cannon.special[0] * Time.TicksPerSecond;
            threats.Add(new Threat(enemy.Entity.Position, enemy.Entity.Forward * speed, DashReach));
        }
    }

    /// <summary>How squarely a tank would be hit at a place, so many seconds from now; 0 where it is safe.</summary>
    public float DangerAt(Vector3 place, float seconds)
    {
        var danger = 0f;
        foreach (var threat in threats)
        {
            var gap = (threat.Place + threat.Velocity * seconds - place).Flat().Length();
            if (gap < threat.Reach) danger += 1.5f - gap / threat.Reach;
        }

        return danger;
    }

    static Threat ThreatOf(BaseBullet shell)
    {
        var (place, velocity) = (shell.Entity.Position, shell.rigid.Velocity);
        if (shell is not MortarBomb)
            return new Threat(place, shell.desitnationTr is null ? velocity : shell.Entity.Forward * SteeredShellSpeed, ShellReach);

        var gravity = Physics.Gravity.Length();
        var height = MathF.Max(place.Y - Cell.GroundHeight, 0);
        var secondsLeft = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2 * gravity * height)) / gravity;
        return new Threat((place + velocity * secondsLeft) with { Y = Cell.GroundHeight }, Vector3.Zero, BombReach);
    }

    bool HasNoticed(Collider shell)
    {
        if (!noticedAt.TryGetValue(shell, out var time))
            noticedAt[shell] = time = chance.NextSingle() < Attention ? Time.Now + ReactionSeconds : float.PositiveInfinity;

        return Time.Now >= time;
    }

    readonly record struct Threat(Vector3 Place, Vector3 Velocity, float Reach);
}
