/*
 * Sets up a small studio with its own camera, light and tank on a deck, and films it into a
 * texture that the picture shows. OnStart builds it, OnUpdate turns the deck, and OnDestroy must
 * remove the studio itself, which is spawned apart from this entity.
 */
namespace Sentrix.Content;

/// <summary>Films a tank that turns on a platform, and shows it in a picture. It runs on real time.</summary>
public sealed class Turntable : Component
{
    const float DegreesPerSecond = 28;
    const int StudioLayer = Layers.Count - 1;

    /// <summary>Far below any scene, and below the place where portraits are taken.</summary>
    static readonly Vector3 Place = new(0, -400, 0);

    public required int model;
    public required Image picture;

    /// <summary>
    /// The same 4:3 shape as the house card's picture of 680 by 510, at 1.5 times its size, so the
    /// film is not stretched there.
    /// </summary>
    readonly RenderTexture film = new(1020, 765);
    Entity? studio;
    Entity? deck;

    protected override void OnStart()
    {
        var sun = new Light
        {
            Enabled = false,
            Intensity = 1.1f,
            SkyColor = new Color(0.72f, 0.77f, 0.9f),
            ShadowStrength = 0.75f,
            ShadowDistance = 10,
        };
        var camera = new Camera
        {
            Target = film,
            Sun = sun,
            FieldOfView = 22,
            Far = 12,
            Background = Color.Clear,
            CullingMask = 1 << StudioLayer,
        };
        Entity eye = new Entity("Camera").Turned(24, 0, 0).With(camera);
        // Backs the camera off along its own line of sight, so it must be turned first.
        eye.LocalPosition = new Vector3(0, 0.2f, 0) - eye.Forward * 6.2f;
        deck = Model.Part("AdTurntable", DrawPlatform).Turned(0, 205, 0).With(TankModels.Showroom(model).Root);
        studio = new Entity("AdStudio").At(Place).With(deck, eye, new Entity("Sun").Turned(42, 10, 0).With(sun));
        // The camera sees this layer alone, so the layer is set once every part is attached.
        foreach (Entity part in studio.Tree()) part.Layer = StudioLayer;

        World.Spawn(studio).KeepAcrossLoads();
        picture.Texture = film;
    }

    /// <summary>
    /// Keeps the picture invisible until the first update.
    /// </summary>
    protected override void OnWake() => picture.Color = Color.Clear;

    protected override void OnUpdate()
    {
        picture.Color = Color.White;
        deck!.Rotate(0, DegreesPerSecond * Time.UnscaledDelta, 0);
    }

    protected override void OnDestroy()
    {
        studio?.Destroy();
        film.Release();
    }

    static void DrawPlatform(MeshKit kit)
    {
        const int Lamps = 12;
        kit.Drum(Paints.Gunmetal, (0, -0.2, 0), 1.36, 0.12, sides: 48, bevel: 0.03);
        kit.Drum(Paints.Amber, (0, -0.09, 0), 1.28, 0.05, sides: 48);
        kit.Drum(Paints.Steel, (0, -0.05, 0), 1.22, 0.05, sides: 48, bevel: 0.015);
        for (int lamp = 0; lamp < Lamps; lamp++)
        {
            (double x, double z) = Math.SinCos(Math.Tau * lamp / Lamps);
            // Lamps stand 30 degrees apart; SinCos gives the sine first, so lamp 0 is at z = 1.12
            // and lamp 3 at x = 1.12.
            kit.Drum(Paints.CyanLight, (1.12 * x, 0, 1.12 * z), 0.03, 0.012);
        }
    }
}
