namespace Sentrix;

/// <summary>The gifts of gold that help a player who keeps losing one stage.</summary>
public sealed class GiftPopupConfig
{
    public Config[] config = [];

    /// <summary>So much gold after so many losses in a row on this stage, counted from 1.</summary>
    public sealed class Config
    {
        public int lose_in_row;
        public int mission_number;
        public int hard;
    }
}
