namespace Sentrix.Content;

/// <summary>
/// What a video takes off a running crew mission, as it will be: the minutes that the global values give, or the rest of the mission
/// when fewer minutes than that are left.
/// </summary>
sealed class SpeedUpCut(Text caption, CrewMissionElement slot) : Component
{
    protected override void OnUpdate()
    {
        int minutes = DataGlobal.globalValues.speedupTime;
        bool endsIt = slot.missionDateTime - TimeManager.Now <= TimeSpan.FromMinutes(minutes);
        caption.Value = endsIt ? Translations.Get("crew_speed_up_ends") : Translations.Get("crew_speed_up_fixed", minutes);
    }
}
