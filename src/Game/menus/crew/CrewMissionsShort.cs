/*
 * Shows the most pressing crew missions in three rows. UpdateData picks the slots and has to be
 * called from outside before OnUpdate draws anything. The times come from missionDisplayTime,
 * which each slot's own UpdateTime keeps current.
 */
using Status = Sentrix.CrewMissionElement.Status;

namespace Sentrix;

/// <summary>A strip of the three most urgent crew missions: finished ones first, then by their end.</summary>
public sealed class CrewMissionsShort : Component
{
    const int Rows = 3;
    /// <summary>What a row shows while it has no mission.</summary>
    public const string NoTime = "--:--:--";

    public required Text[] missionsTimes;
    public required Entity[] missionDone;
    public CrewMissionElement?[] missionElements = new CrewMissionElement?[Rows];

    /// <summary>
    /// One for each row, so the number must match Rows.
    /// </summary>
    readonly Countdown[] countdowns = [new(), new(), new()];
    bool canUpdate;

    public void UpdateData()
    {
        var slots = MenuController.instance.crewMission.crewMissionElement;
        // DistinctBy keeps the first of equal ids, so a finished mission wins over a running one.
        var urgent = slots.Where(slot => slot.status == Status.claim)
            .Concat(slots.Where(slot => slot.status == Status.active).OrderBy(slot => slot.missionDateTime))
            .DistinctBy(slot => slot.missionId)
            .ToList();
        for (var row = 0; row < Rows; row++)
        {
            // Null when fewer than three missions qualify, which the row shows as NoTime.
            missionElements[row] = urgent.ElementAtOrDefault(row);
            missionDone[row].Active = missionElements[row]?.status == Status.claim;
        }

        canUpdate = true;
    }

    protected override void OnStart() => MenuController.instance.crewMission.SortMissions();

    protected override void OnUpdate()
    {
        if (!canUpdate) return;

        for (var row = 0; row < Rows; row++)
        {
            // The status is read afresh, so a mission that ends shows zero even before the next
            // UpdateData.
            missionsTimes[row].Value = missionElements[row] switch
            {
                null => NoTime,
                { status: Status.active } slot => countdowns[row].Show(slot.missionDisplayTime.TimeOfDay),
                _ => Countdown.Zero,
            };
        }
    }
}
