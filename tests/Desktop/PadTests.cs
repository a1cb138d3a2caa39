using System.Diagnostics;
using SDL;
using Sentrix.Desktop;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Sentrix.Tests.Desktop;

/// <summary>A game pad played through the window's own events, in a real window on a virtual display.</summary>
public sealed unsafe class PadTests : IDisposable
{
    readonly Process display;
    GlWindow? window;
    TestGame? game;
    VirtualPad? pad;

    public PadTests()
    {
        display = StartDisplay(out string name);

        // The window's library reads the display from the process's own environment, which .NET's copy does not reach.
        SDL_setenv_unsafe("DISPLAY", name, 1);
        SDL_unsetenv_unsafe("WAYLAND_DISPLAY");
    }

    static TankController Player => Gameplay.instance.player;

    static EnemyAI Opponent => Gameplay.instance.enemys[^1];

    static float OpponentLost => Opponent.startLife - Opponent.lifes;

    public void Dispose()
    {
        pad?.Dispose();
        game?.Dispose();
        window?.Dispose();
        display.Kill();
        display.WaitForExit();
        display.Dispose();
    }

    [Theory]
    [InlineData(0, SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, 0)]
    [InlineData(1, SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, 0)]
    [InlineData(2, SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, 1)]
    [InlineData(3, SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, 3)]
    public void A_pad_drives_aims_and_fires_in_every_variant_and_lets_go_when_unplugged(int variant, SDL_GamepadButton shoulder, int tapShots)
    {
        game = Play(variant);
        pad = new VirtualPad();
        game.WaitUntil(() => Player.autoTargeting!.shootableList1.Count > 0).Wait(1.2f);

        // Up on the right stick, away from both enemies: the turret follows it where the variant aims by hand. A trigger at rest fires nothing.
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHTY, -1);
        game.Wait(0.5f);
        Assert.Equal(variant == 0 ? 90 : 0, Heading(Player.cannon.tr), 3f);
        Assert.Equal(0, Global.shotsMade);

        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHTY, 0);
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHTX, 1);
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 1);
        game.WaitUntil(() => OpponentLost > 0, 1.5f);
        Assert.Equal(90, Heading(Player.cannon.tr), 3f);

        // A shoulder button taps the stick's centre where the variant has a tap shot: once, or for as long as it is held.
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 0);
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHTX, 0);
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHTY, -1);
        game.Wait(1);
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHTY, 0);
        int shots = Global.shotsMade;
        pad.Press(shoulder, true);
        game.Wait(Player.reloadSpeed * 2.6f);
        pad.Press(shoulder, false);
        game.Wait(1);
        Assert.Equal(tapShots, Global.shotsMade - shots);

        // The left stick swings the hull to the west and drives it there.
        var start = Player.Entity.Position;
        pad.Tilt(SDL_GAMEPAD_AXIS_LEFTX, -1);
        game.Wait(0.8f);
        Assert.Equal(-90, Heading(Player.body), 3f);
        Assert.True(start.X - Player.Entity.Position.X > 0.5f, $"The tank stayed at {Player.Entity.Position}.");

        // Unplugged while driving and firing, the pad leaves nothing held.
        pad.Tilt(SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 1);
        game.Wait(0.5f);
        pad.Unplug();
        game.Wait(1);
        var (stopped, fired) = (Player.Entity.Position, Global.shotsMade);
        game.Wait(2);
        Assert.False(Player.leftJoystick!.isMoving || Player.rightJoystick!.isMoving);
        Assert.Equal(stopped, Player.Entity.Position);
        Assert.Equal(fired, Global.shotsMade);
    }

    [Fact]
    public void A_pad_plugged_in_before_the_game_starts_drives_and_its_start_button_pauses_and_resumes()
    {
        pad = new VirtualPad();
        game = Play(variant: 1).Wait(1);

        // Up on the left stick drives north. It moves once the game has opened the pad, since only then does SDL report to it.
        var start = Player.Entity.Position;
        pad.Tilt(SDL_GAMEPAD_AXIS_LEFTY, -1);
        game.Wait(0.8f);
        Assert.Equal(0, Heading(Player.body), 3f);
        Assert.True(Player.Entity.Position.Z - start.Z > 0.5f, $"The tank stayed at {Player.Entity.Position}.");

        pad.Tilt(SDL_GAMEPAD_AXIS_LEFTY, 0);
        Press(SDL_GAMEPAD_BUTTON_START);
        Assert.Equal(0, Time.Scale);
        Assert.True(Gameplay.instance.pausePanel.ActiveInHierarchy);
        Press(SDL_GAMEPAD_BUTTON_START);
        Assert.Equal(1, Time.Scale);

        void Press(SDL_GamepadButton button)
        {
            pad.Press(button, true);
            game.Tick(2);
            pad.Press(button, false);
            game.Wait(0.5f);
        }
    }

    static float Heading(Entity entity) => float.RadiansToDegrees(MathF.Atan2(entity.Forward.X, entity.Forward.Z));

    /// <summary>Opens the window, then a battle whose input comes from the window's events.</summary>
    TestGame Play(int variant)
    {
        window = GlWindow.Open(640, 360, fullscreen: false);
        AwaitFocus();
        var events = new EventPump(window);
        var battle = (FiringRange.Duel with { SteeringVariant = variant }).Start();
        battle.Ticked += events.Pump;
        return battle;
    }

    /// <summary>A display of its own, on the first free number.</summary>
    static Process StartDisplay(out string name)
    {
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24"]) { RedirectStandardOutput = true };
        var process = Process.Start(info)!;
        name = ":" + process.StandardOutput.ReadLine();
        return process;
    }

    /// <summary>SDL hears a pad only while one of its windows has the keyboard, as a player's window does once it is clicked.</summary>
    static void AwaitFocus()
    {
        var waited = Stopwatch.StartNew();
        while (SDL_GetKeyboardFocus() == null)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The window did not get the keyboard.");
            SDL_PumpEvents();
            Thread.Sleep(10);
        }
    }
}
