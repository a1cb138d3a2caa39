namespace Sentrix.Content;

/// <summary>
/// A bar of the line-up takes the colour in which its tank will drive, on its strip and its picture, so that the player can tell in the
/// arena which rival is which. The bar is known by its name: the line-up fills bars in its own order, which is not the order of seats.
/// </summary>
sealed class SeatStrip(Image strip, Image picture, Text name) : Component
{
    protected override void OnUpdate()
    {
        if (MultiplayerGameplay.instance?.tanksList.Find(tank => tank.GetPlayerName() == name.Value) is not { } tank) return;

        strip.Color = tank.multiControlable ? Theme.Blue : RivalPaint.Of(tank.multiTeam);
        if (tank.multiControlable || picture.Texture is null) return;

        // A person's tank names its row of the online part of the table, a computer player's its model.
        var model = tank.multiTankType >= TankRow.FirstOnline ? tank.multiTankType - TankRow.FirstOnline : tank.multiTankType;
        picture.Texture = Portraits.Rival(model, tank.multiTeam);
    }
}
