/*
 * Builds a sheet of small plates and one clip that moves them all. Burst draws each piece's side,
 * colour, reach, spin and lag once; Fly then works out its pose from the elapsed time alone, so
 * nothing is stored between frames. The clip starts whenever the sheet is enabled and runs on
 * unscaled time, so it plays even while the game is paused.
 */
namespace Sentrix.Content;

/// <summary>Paper that is shot up from both lower corners of the screen and flutters down, once for each activation.</summary>
static class Confetti
{
    const int Pieces = 96;
    const float Seconds = 4.5f;
    const float Drag = 2.4f;
    const float FallSpeed = 150;
    const float PieceWidth = 9;
    const float PieceLength = 15;

    public static Entity Burst(float delay)
    {
        Color[] colors = [Theme.Amber, Theme.Green, Theme.Blue, Theme.Red, Theme.White, Theme.Purple];
        var sheet = Sheet(nameof(Confetti));
        var clip = new AnimationClip("Burst", delay + Seconds);

        // A generator of its own, so that decoration never changes play.
        var chance = new Random(Pieces);
        for (var i = 0; i < Pieces; i++)
        {
            // Even pieces rise from the left corner and odd ones from the right. Halving the index
            // gives each left and right pair one colour: 0 and 1 are amber, 2 and 3 green, and 12
            // starts again at amber.
            var side = i % 2 == 0 ? 1 : -1;
            var piece = Plate(null, colors[i / 2 % colors.Length]).Size(PieceWidth, PieceLength)
                .Anchored(side > 0 ? Anchor.BottomLeft : Anchor.BottomRight);
            var reach = new Vector2(side * (30 + 600 * chance.NextSingle()), 380 + 520 * chance.NextSingle());
            var (spin, lag) = (4 + 7 * chance.NextSingle(), delay + 0.25f * chance.NextSingle());
            // Progress times the clip's length gives seconds, less this piece's lag. As a lag
            // stays under delay + 0.25, every piece passes 4.25 seconds by the clip's end, just
            // where Fly hides it, so no paper is left lying on the screen.
            clip.Drive(progress => Fly(piece, reach, spin, progress * clip.Length - lag));
            sheet.With(piece);
        }

        return sheet.With(new ClipPlayer(clip) { PlayOnEnable = true, UnscaledTime = true });
    }

    static void Fly(Entity piece, Vector2 reach, float spin, float time)
    {
        const float FadeSeconds = 1.2f;
        var left = Seconds - 0.25f - time;
        piece.Active = time > 0 && left > 0;
        if (!piece.Active) return;

        // The shot slows as it nears its reach, with about 91% covered after one second, while the
        // fall goes on at a steady 150 a second and wins in the end.
        piece.Rect.Nudge = reach * (1 - MathF.Exp(-Drag * time)) + new Vector2(14 * MathF.Sin(spin * time / 2), -FallSpeed * time);
        piece.LocalEuler = new Vector3(0, 0, 24 * spin * time);
        // Squeezing the height between 0.2 and 1 looks like a sheet turning over, and the floor
        // keeps it from vanishing edge-on.
        piece.LocalScale = new Vector3(1, 0.2f + 0.8f * MathF.Abs(MathF.Cos(spin * time)), 1);
        piece.Get<Image>().Alpha = Math.Min(1, left / FadeSeconds);
    }
}
