/*
 * Fills one row's three texts with the place, name and score that a caller hands to SetData.
 */
namespace Sentrix;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardPlace : Component
{
    public required Text place;
    public required Text name;
    public required Text score;

    public void SetData(int setPlace, string setName, int setScore)
    {
        place.Value = setPlace.ToString();
        name.Value = setName;
        score.Value = setScore.ToString();
    }
}
