namespace Sentrix;

/// <summary>The tags by which things in a battle recognise what they have touched.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Shield = "Shield";
    public const string Bound = "Bound";
    public const string Breakable = "Breakable";
    public const string RedBarrel = "RedBarrel";
    public const string DefendObject = "DefendObject";
    public const string CollectObject = "CollectObject";
    public const string Mine = "Mine";
    public const string Checkpoint = "Checkpoint";

    /// <summary>The player's pulse to an enemy, and an enemy's slowing zone to the player.</summary>
    public const string Emp = "Emp";
    public const string AoE = "AoE";
    public const string Heal = "Heal";
    public const string Armor = "Armor";
}
