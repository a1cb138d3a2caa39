namespace Sentrix.ProvingGround;

/// <summary>Draws every enemy kind of the catalogue: its gun fires from the muzzles of its drawing, so one with none never fires.</summary>
sealed class DrawingCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        using TestGame game = TestGame.Empty();

        // A value of the enumeration with no entry is told by the catalogue's own check; there is nothing to draw for it.
        return
        [
            .. EnemyKinds.All.Select(kind => kind.Type).Distinct()
                .Where(type => TankModels.Enemy(type).Muzzles.Length == 0)
                .Select(type => $"{EnemyKinds.File}, line {EnemyKinds.Of(type).Line}: {EnemyDrawings.NoMuzzle(type)}"),
        ];
    }
}
