/*
 * Shows the player's switches and keeps them in step with the save, the audio and the sign-in
 * state. In the menu, Show and Hide play animations whose callbacks reach OnShow and OnHide; in
 * battle, enabling and disabling the entity does so directly. OnShow subscribes to the sign-in
 * events and OnHide unsubscribes, so the two must stay paired. A changed switch is written to the
 * save first, then Switched redraws and stores it.
 */
using Game;
using Vantor.Localization;

namespace Sentrix;

/// <summary>The switches for sound, music and language, and signing in and out. The battle's pause menu has one too.</summary>
public sealed class Settings : HideableMenu
{
    const string English = "en";

    public required Entity soundsOn;
    public required Entity soundsOff;
    public required Entity musicOn;
    public required Entity musicOff;
    public Entity? gpsLogIn;
    public Entity? gpsLogOut;
    public Entity? langSwitch;

    /// <summary>Shown while the game is in English.</summary>
    public Entity? langOn;
    public Entity? langOff;

    AnimationController animationController => Get<AnimationController>();

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public override void Show() => animationController.Play("Show", 0, ActionOnShow);

    public override void Hide() => animationController.Play("Hide", 0, null, ActionAfterHide);

    public void OnShow()
    {
        // Going back from a popup shows the screen once more, which must not subscribe twice.
        OnHide();
        GameServices.PlayerAuthdEvent += AuthenticationSucceeded;
        GameServices.PlayerAuthFailedEvent += AuthenticationFailed;
        ShowSwitches();
        RefreshGPS();
    }

    public void OnHide()
    {
        GameServices.PlayerAuthdEvent -= AuthenticationSucceeded;
        GameServices.PlayerAuthFailedEvent -= AuthenticationFailed;
    }

    /// <summary>
    /// The sign-out entry shows for a signed-in player and the sign-in entry for others.
    /// </summary>
    public void RefreshGPS() => Flip(GameServices.IsPlayerAuthenticated(), gpsLogOut, gpsLogIn);

    public void SetSound()
    {
        Save.sound_enabled = !Save.sound_enabled;
        // Comes before SetSounds, so the click is asked for before the new setting reaches the
        // audio.
        Switched();
        AudioManager.instance.SetSounds(Save.sound_enabled);
    }

    public void SetMusic()
    {
        Save.music_enabled = !Save.music_enabled;
        Switched();
        AudioManager.instance.SetMusic(Save.music_enabled);
    }

    /// <summary>Swaps English and the player's own language, and builds the menu anew in it.</summary>
    public void SetLan()
    {
        // With "de" as the player's own language, "en" becomes "de" and the next press brings "en"
        // back.
        Save.currentLang = Save.currentLang == English ? Save.firstLang : English;
        Switched();
        LocalizationManager.SwitchTo(Save.currentLang);
        // The name is set before GameLoader loads, so it is already in place when that scene
        // starts.
        SceneLoader.sceneName = "Menu";
        Scenes.Load("GameLoader");
    }

    public void SetSteering(int manual) => AudioManager.instance.Click();

    public void GPSLogIn()
    {
        if (App.IsOnline) GameServices.AuthenticatePlayer(false);
        else if (MenuController.instance.IsAlive()) MenuController.instance.ShowNoInternetPopup();
        else GameplayMenuController.instance.ShowNoInternetPopup();
    }

    public void GPSLogOut()
    {
        GameServices.LogOut();
        Flip(false, gpsLogOut, gpsLogIn);
    }

    public void AuthenticationSucceeded() => RefreshGPS();

    public void AuthenticationFailed() => RefreshGPS();

    // In battle the screen is simply switched on and off.
    protected override void OnEnable()
    {
        if (Gameplay.instance.IsAlive()) OnShow();
    }

    protected override void OnDisable() => OnHide();

    static void Flip(bool state, Entity? on, Entity? off)
    {
        // An entity that a screen does not have is null and is passed over.
        on?.Active = state;
        off?.Active = !state;
    }

    void ActionOnShow()
    {
        base.Show();
        OnShow();
    }

    void ActionAfterHide()
    {
        base.Hide();
        OnHide();
    }

    void Switched()
    {
        AudioManager.instance.Click();
        ShowSwitches();
        PrefsManager.instance.SavePrefs();
    }

    void ShowSwitches()
    {
        Flip(Save.sound_enabled, soundsOn, soundsOff);
        Flip(Save.music_enabled, musicOn, musicOff);
        Flip(Save.currentLang == English, langOn, langOff);
        // A player whose own language is English has nothing to swap to, so the switch is hidden.
        langSwitch?.Active = Save.firstLang != English;
    }
}
