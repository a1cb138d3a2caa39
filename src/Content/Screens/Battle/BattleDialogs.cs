/*
 * Builds the battle's dialogs as entity trees that start inactive, each with the component that
 * works it attached by With. Labels and buttons which that component needs are caught through out
 * arguments while the tree is built. Pause also writes to the HUD controller it is given, and
 * calls Objective once for each row to fill the shared PauseTasks arrays.
 */
namespace Sentrix.Content;

/// <summary>The battle's own dialogs: the pause, the checkpoint and the gift of gold.</summary>
static class BattleDialogs
{
    const int Objectives = 3;
    const float PauseWidth = 680;
    const float CheckpointPicture = 96;
    const float GoldShine = 260;
    const float GoldPicture = 144;
    const float ClaimWidth = 220;

    public static Entity Pause(GameplayMenuController hud, GameButtonEvents buttons)
    {
        // The arrays need their full length before any row is built, because Objective writes
        // straight into their elements. In multiplayer no rows are built, so the elements stay
        // null.
        var tasks = new PauseTasks
        {
            tasks = new Entity[Objectives],
            taskName = new Text[Objectives],
            statusProgress = new Entity[Objectives],
            statusCompleted = new Entity[Objectives],
            statusFailed = new Entity[Objectives],
        };
        // The stage index counts from zero, so index 4 reads as mission 5. The tutorial stage is
        // tested first and gets no number.
        var stage = Global.currentStage == Global.TutorialStage ? Translations.Get("battle_training")
            : Translations.Get("battle_mission", Global.currentStage + 1);
        // The stage text is already translated, hence Verbatim where the other captions pass keys.
        // The collection expression runs the Select at once, so the rows have filled tasks by the
        // time With attaches it.
        return Dialog(Window(Title("hud_paused"),
                    Row(Heading(Verbatim(stage)).Tinted(Theme.Amber).Left().Grow(), Caption("loader_objectives")),
                    Column([.. Enumerable.Range(0, Global.multiplayer ? 0 : Objectives).Select(slot => Objective(tasks, slot))]),
                    Button.Select("hud_from_checkpoint", out _, Symbols.Restart).Named("Checkpoint").OnClick(buttons.CheckpointButtnEvent)
                        .Out(out hud.pauseCheckpointBtn),
                    Row(
                            Button.Danger("hud_exit", out _, Symbols.Exit).Named("Exit").Silent().OnClick(buttons.PausePopupExitEvent),
                            Button.Plain("hud_settings", out _, Symbols.Settings).Named("Settings").OnClick(hud.ShowSettings),
                            Button.Primary("hud_resume", out _, Symbols.Play).Named("Resume").Silent()
                                .OnClick(buttons.ResumeButtonEvent).Grow()
                                .With(HudSticks.KeyHint("hud_key_escape")))
                        .Gap(Spacing.UnitAndHalf))
                .Width(PauseWidth))
            .Named("PausePanel").Inactive()
            .With(HudGauges.Fuel().Anchored(Anchor.BottomLeft, HudGauges.Margin, HudGauges.Margin))
            .With(tasks);
    }

    public static Entity Checkpoint()
    {
        var dialog = Dialog(Title("checkpoint_title"),
            Row(Icon(Icons.ObjectiveFinish, CheckpointPicture)),
            Paragraph("checkpoint_text"),
            Row(
                    Button.Plain("checkpoint_no", out var no).Named("No"),
                    Button.Price(Currency.Silver, out var buy, out var price),
                    Button.Primary("checkpoint_free", out var free).Named("Free"))
                .Gap(Spacing.UnitAndHalf));
        // The handlers are methods of the popup, so they are joined once it exists. The free
        // button runs ButtonVideo.
        return dialog.Named("CheckpointPopup").Inactive().With(new CheckpointPopup { BuyBtnText = price }, popup =>
        {
            no.Clicked += popup.ButtonNo;
            buy.Clicked += popup.ButtonBuy;
            free.Clicked += popup.ButtonVideo;
        });
    }

    /// <summary>
    /// The order of the chain matters: With assigns rule, and only then can OnClick read
    /// rule.ClaimBtn.
    /// </summary>
    public static Entity FreeGold(out FreeGoldPopup rule) => Dialog(Title("free_gold_title"),
            Stack(Shine(GoldShine), Icon(Icons.GoldPacks[2], GoldPicture)),
            Price(Currency.Gold, out var amount, TextSize.Featured),
            Paragraph("free_gold_text"),
            Row(Button.Primary("free_gold_claim", out _).Named("Claim").MinWidth(ClaimWidth)))
        .Named("FreeGoldPopup").Inactive()
        .With(new FreeGoldPopup { goldText = amount }, out rule)
        .OnClick(rule.ClaimBtn);

    /// <summary>
    /// Fills element number slot in all five arrays of the list, so a slot outside 0 to 2 would
    /// throw. The three states of a row are separate entities, each with its own reference.
    /// </summary>
    static Entity Objective(PauseTasks list, int slot) => ListRow(
            Icon(LoadingScreen.ObjectiveIcon(slot), IconSize.Large),
            Label(out list.taskName[slot]).FontSize(TextSize.Heading).Left().Grow(),
            Caption("hud_in_progress").Named("InProgress").Out(out list.statusProgress[slot]),
            Row(Caption("hud_completed").Tinted(Theme.Green), Icon(Icons.Tick, IconSize.Inline)).Named("Done")
                .Out(out list.statusCompleted[slot]),
            Row(Caption("hud_failed").Tinted(Theme.Red), Icon(Icons.Cross, IconSize.Small)).Named("Failed")
                .Out(out list.statusFailed[slot]))
        .Named($"Objective{slot}").Pad(Spacing.TwoUnits, Spacing.Unit).Out(out list.tasks[slot]);
}
