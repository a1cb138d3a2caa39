namespace Sentrix.Content;

/// <summary>Puts the garage together and lights it.</summary>
public static class GarageModels
{
    const float TankScale = 2.3f;

    /// <summary>The height above the lift at which the menu's camera poses aim.</summary>
    const float AimHeight = 1.2f;

    /// <summary>The room, lit, with no tank and no camera. The menu's camera looks along +x.</summary>
    public static GarageModel Build()
    {
        var tankMount = new Entity("TankMount").At((0, LiftDesigns.DeckHeight, 0)).Scaled(TankScale);
        var turntable = Model.Part("Turntable", LiftDesigns.Turntable).Turned(0, -42, 0).With(tankMount);
        var lift = Model.Part("Lift", LiftDesigns.Platform).With(turntable);
        var cameraMount = new Entity("CameraMount").At(0, -AimHeight, 0);
        var rig = new Entity("CameraRig").With(new Entity("CameraTilt").At(0, 0.72f, 0).Turned(0, 0, -11).With(cameraMount));
        var sun = new Light
        {
            Color = new Color(1, 0.96f, 0.88f),
            SkyColor = new Color(0.5f, 0.58f, 0.76f),
            BounceColor = new Color(0.42f, 0.44f, 0.54f),
            ShadowDistance = 22,
            ShadowStrength = 0.92f,
            GroundHeight = 0,
        };

        // The room is drawn as the camera sees it, looking along +z, and then turned.
        var room = new Entity("Room").Turned(0, 90, 0).With(
            Backdrop("GarageFloor", RoomDesigns.Floor),
            Backdrop("GarageWalls", RoomDesigns.Walls),
            Backdrop("GarageShaft", LiftDesigns.Shaft),
            Model.Part("GarageClutter", WorkshopDesigns.Clutter));
        return new GarageModel
        {
            Root = new Entity("Garage").With(room, lift, rig, new Entity("Sun").Turned(50, 122, 0).With(sun)),
            Lift = lift,
            Turntable = turntable,
            TankMount = tankMount,
            CameraRig = rig,
            CameraMount = cameraMount,
            Sun = sun,
        };
    }

    /// <summary>The grading that suits the room, for the camera's entity.</summary>
    public static ColorGrading Grading() => new() { Saturation = 6, Contrast = 6, Vignette = 0.4f };

    static Entity Backdrop(string name, Action<MeshKit> draw) =>
        new Entity(name).With(new MeshRenderer(Model.Mesh(name, draw)) { CastShadows = false });
}
