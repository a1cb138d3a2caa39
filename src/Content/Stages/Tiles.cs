namespace Sentrix.Content;

/// <summary>What each kind of tile does to tanks and shells.</summary>
public static class Tiles
{
    extension(Tile tile)
    {
        /// <summary>Nothing stands here.</summary>
        public bool IsClear => tile is Tile.Ground or Tile.Road or Tile.Bridge;

        /// <summary>In the way until it is shot, rammed or blown up.</summary>
        public bool IsDestructible => tile is Tile.Crate or Tile.Fence or Tile.Bush or Tile.Barrel or Tile.MinedWall;

        /// <summary>Stops tanks, shells and sight for the whole battle.</summary>
        public bool IsSolid => tile is Tile.Wall or Tile.BrickWall or Tile.Sandbags or Tile.Building or Tile.Tree or Tile.Rock
            or Tile.TankTrap;
    }
}
