namespace Sentrix;

/// <summary>
/// The current stage's objectives in words, as every screen shows them. A marked target and holding fire have no line of their own
/// in the mission's description, and would otherwise leave their row blank.
/// </summary>
public static class ObjectiveWords
{
    public static string Of(int slot) => Global.multiplayer ? "" : DataStages.stage[Global.currentStage].mission[slot] switch
    {
        { active: true, type: DataStages.MissionType.TARGET } => Translations.Get("menu_objective_target"),
        { active: true, type: DataStages.MissionType.NO_SHOOT } mission => Translations.Get("menu_objective_hold_fire", mission.parameter),
        _ => Global.GetDescription(slot),
    };
}
