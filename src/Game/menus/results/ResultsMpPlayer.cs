namespace Sentrix;

/// <summary>One row of an online battle's ranking.</summary>
public sealed class ResultsMpPlayer : Component
{
    public required Text playerPosition;
    public required Text name;
    public required Entity bg;

    public void SetPlayer(int setPosition, string setName, bool showBg)
    {
        // The places above the player's own may still be fought over, once the player is out.
        var match = MultiplayerGameplay.instance;
        playerPosition.Value = setPosition - 1 < match.endPosition && match.IsRankingOpen() ? "..." : setPosition.ToString();
        name.Value = setName;
        bg.Active = showBg;
    }
}
