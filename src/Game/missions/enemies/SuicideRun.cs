namespace Sentrix;

/// <summary>The suicider's attack: it stops, takes aim, shows its line, and dashes along it to blow up on the player.</summary>
sealed class SuicideRun(EnemyAI tank)
{
    const float WindUpSeconds = 2;
    const float StepSeconds = 0.01f;

    /// <summary>How far off drivable ground a dash may carry the tank.</summary>
    const float Overrun = 0.3f;

    public bool IsDashing => tank.suicideActive && tank.suiciderPath is { Active: true };

    // Speeds are distances per step.
    float TopSpeed => tank.cannon.special[0];
    float BlastDamage => tank.cannon.special[1];
    float BlastRadius => tank.cannon.special[2];
    float AimingSeconds => tank.cannon.special[3];
    float SpeedChange => tank.cannon.special[4];

    public void Start()
    {
        tank.suicideActive = true;
        tank.StartSequence(Suicide(), nameof(Suicide));
    }

    public void Stop()
    {
        tank.StopSequence(nameof(Suicide));
        tank.StopSequence(nameof(RotateToPlayer));
        if (tank.suiciderPath is { } path)
        {
            path.Active = false;
            path.SetParent(tank.Entity);
            path.LocalRotation = Quaternion.Identity;
            path.LocalPosition = Vector3.Zero;
        }

        tank.suiciderCollider?.Active = false;
        tank.navAgent.Enabled = tank.isAlive;
        tank.enemyAIMove.canMove = true;
        tank.suicideActive = false;
    }

    /// <summary>Sets off the charge where the tank died, and ends the run.</summary>
    public void Detonate()
    {
        tank.explosionDamage?.Entity.SetParent(null);
        tank.explosionDamage?.StartExplosion(BlastRadius, BlastDamage, setFriendlyFire: false);
        Stop();
    }

    IEnumerable<Wait> Suicide()
    {
        yield return Wait.Seconds(WindUpSeconds);
        tank.enemyAIMove.Brake();
        tank.enemyAIMove.canMove = false;
        tank.navAgent.Enabled = false;
        tank.StartSequence(RotateToPlayer(), nameof(RotateToPlayer));
        yield return Wait.Seconds(AimingSeconds);

        tank.StopSequence(nameof(RotateToPlayer));
        ShowLine();
        var speed = 0f;
        for (var covered = 0f; covered < tank.hitDistance; covered += speed)
        {
            if (speed < TopSpeed) speed += SpeedChange;
            if (!TryAdvance(speed)) break;

            yield return Wait.Seconds(StepSeconds);
        }

        while (speed > 0)
        {
            speed = MathF.Max(speed - SpeedChange, 0);
            if (!TryAdvance(speed)) break;

            yield return Wait.Seconds(StepSeconds);
        }

        Stop();
    }

    IEnumerable<Wait> RotateToPlayer()
    {
        while (true)
        {
            if (tank.enemyAIHelper.IsPlayerVisible()) tank.Entity.LookAt(tank.player.Position with { Y = tank.Entity.Position.Y });
            yield return Wait.Seconds(StepSeconds);
        }
    }

    void ShowLine()
    {
        if (tank.suiciderPath is { } path)
        {
            path.SetParent(null);
            path.LocalScale = path.LocalScale with { Z = tank.hitDistance };
            path.Active = true;
        }

        tank.suiciderCollider?.Active = true;
    }

    /// <summary>Walls end a dash by contact; this also ends it at water, barrels and whatever else cannot be driven through.</summary>
    bool TryAdvance(float distance)
    {
        var next = tank.Entity.Position + tank.Entity.Forward * distance;
        if (Navigation.Grid is not null && !Navigation.SamplePosition(next, out _, Overrun)) return false;

        tank.Entity.Position = next;
        return true;
    }
}
