namespace Sentrix.Content;

/// <summary>How an enemy's gun is put on its turret. The brain sets its numbers from the enemy sheet.</summary>
public enum EnemyGun
{
    /// <summary>Shells along the barrels, starting from breeches inside the hull so that none appears beyond a wall.</summary>
    Straight,

    /// <summary>As <see cref="Straight"/>, with homing missiles for shells.</summary>
    Missiles,

    /// <summary>Bombs thrown up from the muzzles, with the flash pitched up and the gun's own shot sound.</summary>
    Lobbed,

    /// <summary>As <see cref="Lobbed"/>, with the barrage's target rings and targeting sound.</summary>
    Barrage,

    /// <summary>As <see cref="Straight"/>, with a beam on the first muzzle, its sight and its sounds.</summary>
    Laser,
}
