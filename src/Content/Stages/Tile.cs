namespace Sentrix.Content;

/// <summary>What stands on a cell of a stage map. Each value is the character that draws it.</summary>
public enum Tile
{
    Outside = ' ',
    Ground = '.',
    Road = ':',
    Water = '~',
    Bridge = '_',
    Wall = '#',
    BrickWall = '%',
    Sandbags = '=',
    MinedWall = '+',
    Building = 'H',
    Tree = 'T',
    Rock = 'O',
    TankTrap = 'X',
    Crate = 'x',
    Fence = '-',
    Bush = '"',
    Barrel = '!',
}
