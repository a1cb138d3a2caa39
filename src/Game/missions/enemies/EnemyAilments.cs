namespace Sentrix;

/// <summary>What goes on hurting an enemy after the hit: fire, frost and the pulse.</summary>
sealed class EnemyAilments(EnemyAI tank)
{
    /// <summary>Sets the tank alight, and gives the power of the hit itself.</summary>
    public float Burn(float power, float[] param)
    {
        tank.StartSequence(DmgOverTime(tickPower: power * param[0], ticks: Maths.RoundToInt(param[1])));
        return power * param[2];
    }

    /// <summary>Freezes the tank, and gives the power of the hit itself.</summary>
    public float Freeze(float power, float[] param)
    {
        tank.StartSequence(CryoDmg(reloadFactor: param[1], seconds: Maths.RoundToInt(param[2]), speedFactor: param[3]));
        return power * param[0];
    }

    public void Pulse(float seconds) => tank.RestartSequence(EmpCor(seconds), nameof(EmpCor));

    IEnumerable<Wait> DmgOverTime(float tickPower, int ticks)
    {
        tank.fireFX.Active = true;
        for (var i = 0; i < ticks && tank.isAlive; i++)
        {
            yield return Wait.Seconds(1);
            if (tank.isAlive) tank.AddDamage(tickPower, EnemyAI.DamageType.FRONT, false, true, []);
        }

        tank.fireFX.Active = false;
    }

    IEnumerable<Wait> CryoDmg(float reloadFactor, int seconds, float speedFactor)
    {
        tank.cryFX.Active = true;
        tank.enemyAIMove.AddFreeze(speedFactor);
        tank.cannon.reloadTime *= reloadFactor;
        tank.cannon.rateOfFire *= reloadFactor + 1;
        yield return Wait.Seconds(seconds);
        tank.enemyAIMove.RemoveFreeze(speedFactor);
        tank.cannon.reloadTime /= reloadFactor;
        tank.cannon.rateOfFire /= reloadFactor + 1;
        tank.cryFX.Active = false;
    }

    /// <summary>The pulse stuns a crew, but damages the kinds that are all electronics.</summary>
    IEnumerable<Wait> EmpCor(float seconds)
    {
        tank.empActive = true;
        var stuns = tank.tankType is not (EnemyAI.TankType.Idler or EnemyAI.TankType.Laser);
        if (stuns) SetStunned(true);
        else tank.AddDamage(Gameplay.instance.player.playerEmp.currentDamage, EnemyAI.DamageType.SIDE, false, true, []);

        yield return Wait.Seconds(seconds);
        if (stuns) SetStunned(false);
        tank.empActive = false;
    }

    void SetStunned(bool stunned)
    {
        tank.canFire = !stunned;
        tank.cannonRotationSpeed = stunned ? 0 : tank.cannonStartRotationSpeed;
        tank.enemyAIMove.stunned = stunned;
        tank.enemyAIMove.RefreshSpeed();
    }
}
