namespace Sentrix;

/// <summary>Finds the player's row of the tank table.</summary>
public static class TankRow
{
    /// <summary>The online variants of the models follow from this row on.</summary>
    public const int FirstOnline = 8;

    const int TutorialModel = 7;

    /// <summary>The row of the tank being played. The tutorial's results take its tank away while shells may still fly.</summary>
    public static DataTank.PlayerTank Current =>
        DataTank.playerTank[PrefsManager.prefsContainer.currentTank is >= 0 and var model ? model : TutorialModel];
}
