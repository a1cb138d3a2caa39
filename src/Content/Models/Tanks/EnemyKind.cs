namespace Sentrix.Content;

/// <summary>The enemy models, numbered like <c>EnemyAI.TankType</c>, so that one casts to the other.</summary>
public enum EnemyKind
{
    Standard,
    Double,
    Triple,
    Bounce,
    Mortar,
    DoubleMortar,
    Autolock,
    Homing,
    Barrage,
    Laser,
    Cannon,
    Suicider,
    Idler,
}
