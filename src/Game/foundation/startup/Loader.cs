using System.Globalization;
using Sentrix.Facebook;
using Vantor.Localization;
using Vantor.Other.Info;

namespace Sentrix;

/// <summary>Takes the game from its first frame to the menu, or to wherever the tutorial was left.</summary>
public sealed class Loader : Component
{
    const string MenuScene = "Menu";
    const string LoadingScene = "GameLoader";

    public required Entity loadingText;
    public required Entity loadingWheel;
    public required DamagedSaveNotice saveNotice;

    bool privacyPolicyClosed;
    bool showingAd;

    protected override void OnWake()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        PrivacyPolicy.onClosed += PrivacyPolicyClosed;

        // The engine already draws at most one picture a tick, 60 a second, loads scenes between ticks and keeps the display
        // awake while its window is open, so there is no frame rate, loading priority or sleep time-out left to set here.
        Entity.KeepAcrossLoads();
    }

    protected override void OnStart() => StartSequence(StartServices());

    protected override void OnDestroy() => PrivacyPolicy.onClosed -= PrivacyPolicyClosed;

    public void PrivacyPolicyClosed(bool accepted) => privacyPolicyClosed = true;

    IEnumerable<Wait> StartServices()
    {
        yield return Wait.Until(() => InstanceIdLoader.instance is null or { done: true });

        CMPManager.Init();
        FirebaseRemote.instance.Init();
        Initializer.InitPrefs();
        FacebookManager.Instance?.Init();
        StartSequence(Load(), nameof(Load));
        yield return Wait.Frame;

        Services.Analytics.CollectionEnabled = true;
        Prefs.SetInt("CanShowPlayFab", 1);
        ShowProgress(privacyPolicyClosed);
    }

    IEnumerable<Wait> Load()
    {
        yield return Wait.Until(() => Initializer.initLoaderReady && PrefsManager.instance.prefsLoaded);

        saveNotice.Show(PrefsManager.instance.LastLoad, Prefs.Repair);
        yield return Wait.Until(() => !saveNotice.IsOpen);

        // A screen decides once, as it wakes, which features to show.
        yield return Wait.Until(() => FirebaseRemote.instance.Settled);

        SpecialOffersController.InitSubCounters();
        NoteFirstStart(PrefsManager.prefsContainer);
        ResumeChosenLanguage(PrefsManager.prefsContainer);
        yield return Wait.For(Scenes.Load(PrepareFirstScene(PrefsManager.prefsContainer)));

        AdManager.Instance.MarkSceneLoaded();
        yield return Wait.Until(AdManager.Instance.IsInitFinished);
        yield return Wait.Until(() => privacyPolicyClosed);

        ShowProgress(true);
        yield return Wait.For(ShowInterstitial());
        yield return Wait.Frame;

        Global.loaderDone = true;
        AdManager.Instance.MarkLoaderFinished();
        Entity.Destroy();
    }

    IEnumerable<Wait> ShowInterstitial()
    {
        if (!AdManager.Instance.CanShowEntryInterstitial()) yield break;

        AdManager.InterstitialDismissedEvent += InterstitialClosed;
        showingAd = true;
        if (!AdManager.Instance.TryShowEntryInterstitial()) InterstitialClosed();
        yield return Wait.Until(() => !showingAd);
    }

    public void InterstitialClosed()
    {
        showingAd = false;
        AdManager.InterstitialDismissedEvent -= InterstitialClosed;
    }

    void ShowProgress(bool shown)
    {
        loadingText.Active = shown;
        loadingWheel.Active = shown;
    }

    static void NoteFirstStart(PrefsContainer save)
    {
        if (save.firstStartDate.Length > 0) return;

        save.firstStartDate = TimeManager.Now.ToString(CultureInfo.InvariantCulture);
        save.firstLang = save.currentLang = LocalizationManager.CurrentLangId;
    }

    /// <summary>
    /// The settings switch the language for one run only, and the next start would follow the device again while the
    /// switch still showed the player's choice; so the choice in the save is taken up before the first screen is built.
    /// </summary>
    static void ResumeChosenLanguage(PrefsContainer save)
    {
        if (save.currentLang.Length > 0 && save.currentLang != LocalizationManager.CurrentLangId)
        {
            LocalizationManager.SwitchTo(save.currentLang);
        }
    }

    /// <summary>Sets up what the saved tutorial step expects to find, and names the scene it goes on in.</summary>
    static string PrepareFirstScene(PrefsContainer save)
    {
        if (!Global.tutorialEnabled || save.tutorial >= Global.tutorial2Finish) return MenuScene;

        Global.tutorial = true;
        switch (save.tutorial)
        {
            case Global.tutorialStart:
                return PrepareStage(Global.TutorialStage);
            case Global.tutorialMission1Game:
                return PrepareStage(0);
            case Global.tutorialMission1 or Global.tutorialMission2:
                Global.backToMissions = true;
                break;
            case Global.tutorialLvlUp:
                Global.backToMissions = true;
                save.tutorial = Global.tutorialMission2;
                PrefsManager.instance.SavePrefs();
                break;
            case Global.tutorialUpgrade1:
                Global.backToUpgrades = true;
                break;
            case >= Global.tutorial1Finish and <= Global.afterFusing:
                Global.backToUpgrades = true;
                Global.elevatorUsed = true;
                break;
            case Global.afterFusingGame:
                Global.backToMissions = true;
                Global.elevatorUsed = true;
                break;
        }

        return MenuScene;
    }

    static string PrepareStage(int stage)
    {
        Global.currentStage = stage;
        SceneLoader.sceneName = $"Stage_{stage + 1}";
        return LoadingScene;
    }
}
