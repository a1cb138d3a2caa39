namespace Sentrix;

/// <summary>One row of an online battle's ranking.</summary>
public sealed class ResultsMpPlayer : Component
{
    public required Text playerPosition;
    public required Text name;
    public required Entity bg;

    public void SetPlayer(int setPosition, string setName, bool showBg)
    {
        // The places above the player's own are still being fought over.
        var endPosition = MultiplayerGameplay.instance.endPosition;
        playerPosition.Value = setPosition - 1 < endPosition && endPosition >= 2 ? "..." : setPosition.ToString();
        name.Value = setName;
        bg.Active = showBg;
    }
}
