/*
 * Maps stage numbers to start positions and draws the arena of a match. Arena numbers run without
 * a gap from FirstArena, so the draw and the membership test share two constants, and startPosDict
 * must hold an entry for each number in that range. The campaign list is shared and mutable:
 * RemoveMultiplayerStage shrinks it, RefreshStages builds it anew.
 */
namespace Sentrix;

/// <summary>The arenas, and where the tank of each seat begins.</summary>
public static class MultiplayerStage
{
    public const int FirstArena = 1001;
    public const int ArenaCount = 7;

    const float SeatHeight = -1.01f;

    /// <summary>Campaign stages that have seats too. No match is drawn from them.</summary>
    public static List<int> multiplayerStages = CampaignStages();
    /// <summary>
    /// Zero until RefreshStages runs. A removal doesn't lower it: after one it still says 10 while
    /// the list holds 9.
    /// </summary>
    public static int multiplayerStagesMaxCount;

    /// <summary>
    /// A seat is an index into its array, so the order of the pairs matters. Arenas have four
    /// seats, campaign stages two, except 115 with four.
    /// </summary>
    public static Dictionary<int, StartPos> startPosDict = new()
    {
        [1001] = Seats((1.67f, -1.2f), (17.52f, -0.96f), (18.17f, -13.75f), (0.63f, -16.56f)),
        [1002] = Seats((16.82f, -12.16f), (16.82f, -1.54f), (1.15f, -1.54f), (1.15f, -12.31f)),
        [1003] = Seats((28.15f, -28.25f), (27.06f, -2.77f), (6.71f, -1.54f), (6.71f, -27.82f)),
        [1004] = Seats((18.58f, -14.66f), (16.49f, -2.77f), (5.22f, -6.64f), (2.94f, -19.82f)),
        [1005] = Seats((21.06f, -23.81f), (22.19f, -3.32f), (7.67f, -3.19f), (6.79f, -24.73f)),
        [1006] = Seats((37.68f, -15.87f), (37.62f, -2.54f), (17.21f, -2.51f), (18.06f, -15.3f)),
        [1007] = Seats((22.23f, -18.52f), (22.17f, -3.5f), (1.76f, -3.47f), (1.87f, -17.41f)),
        [2] = Seats((3, -2), (17, -12)),
        [3] = Seats((3, -2), (20, -12)),
        [12] = Seats((5, -3), (18, -24)),
        [15] = Seats((12, -3), (14, -24)),
        [16] = Seats((4, -3), (26, -26)),
        [24] = Seats((22, -6), (2, -21)),
        [35] = Seats((7, -9), (33, -27)),
        [57] = Seats((9, -12), (22, -31)),
        [78] = Seats((16, -5), (20, -28)),
        [115] = Seats((6, -13), (22, -6), (23, -31), (9, -35.6f)),
    };

    public static bool IsArena(int stage) => stage is >= FirstArena and < FirstArena + ArenaCount;

    public static int GetMultiplayerStage() => FirstArena + Rng.Range(0, ArenaCount);

    public static void RefreshStages()
    {
        multiplayerStages = CampaignStages();
        multiplayerStagesMaxCount = multiplayerStages.Count;
    }

    public static void RemoveMultiplayerStage(int removeStage) => multiplayerStages.Remove(removeStage);

    static List<int> CampaignStages() => [2, 3, 12, 15, 16, 24, 35, 57, 78, 115];

    /// <summary>
    /// Each pair is X and Z: (3, -2) becomes (3, -1.01, -2).
    /// </summary>
    static StartPos Seats(params (float X, float Z)[] seats) => new([.. seats.Select(seat => new Vector3(seat.X, SeatHeight, seat.Z))]);

    /// <summary>A stage's start positions, by seat.</summary>
    public sealed record StartPos(Vector3[] startPos);
}
