using Sentrix.Desktop;
using SkiaSharp;

namespace Sentrix.ProvingGround;

/// <summary>Where pictures are taken, at one window size and in one language. A picture with cut text or a raw key is a problem.</summary>
sealed class Studio(string folder, (int Width, int Height) window, string locale, Report report)
{
    public int Pictures { get; private set; }

    /// <summary>True at the usual size and in English: a set that is the same in every variant is taken only then.</summary>
    public bool IsPlain => window == (1280, 720) && locale == "en-US";

    /// <summary>The profile with this studio's window and language.</summary>
    public Profile Dress(Profile profile) => profile with { Window = window, Locale = locale };

    public TestGame Start(Profile profile) => TestGame.Start(Dress(profile));

    /// <summary>A game without a scene, for sheets of models and widgets.</summary>
    public TestGame Empty() => TestGame.Empty(Dress(Profile.New));

    public string PathOf(string name) => Path.Combine(folder, name + ".png");

    /// <summary>Takes one part of a set, each in a game of its own: one that breaks is a problem, and the next part still runs.</summary>
    public void Part(string name, Action<Studio> take) => report.Attempt(name, () => take(this));

    /// <summary>Draws the running game as it is now.</summary>
    public void Shot(string name)
    {
        using SKBitmap picture = OffscreenRenderer.Capture();
        Save(name, picture);
        foreach (Text text in Ui.CutTexts()) report.Problem($"{PathOf(name)}: \"{text.Value}\" is cut at {text.Entity.Path}");
        foreach (string covering in Bubbles.Covering().Concat(Hands.Covering())) report.Problem($"{PathOf(name)}: {covering}");
        foreach (Text text in Ui.VisibleTexts().Where(text => LooksUntranslated(text.Value) && !App.IsDeveloper))
        {
            report.Problem($"{PathOf(name)}: \"{text.Value}\" is no text for a player, at {text.Entity.Path}");
        }
    }

    /// <summary>Stores a picture that was put together from several.</summary>
    public void Save(string name, SKBitmap picture)
    {
        Directory.CreateDirectory(folder);
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(PathOf(name), png.ToArray());
        Pictures++;
    }

    static bool LooksUntranslated(string text) =>
        text.Contains("ARGH") || text.Contains("{0") || (text.Contains('_') && text.All(letter => letter == '_' || char.IsAsciiLetterLower(letter) || char.IsAsciiDigit(letter)));
}
