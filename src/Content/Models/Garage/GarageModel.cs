namespace Sentrix.Content;

/// <summary>The garage with its lights. The floor is at y = 0 and the lift is on the origin.</summary>
public sealed record GarageModel
{
    /// <summary>The lift's local y at the bottom of its shaft, where the tallest tank is out of sight; at the top it is 0.</summary>
    public const float LiftBottom = -4;

    /// <summary>The vertical angle of view for which the room and the menu's two camera poses are composed.</summary>
    public const float FieldOfView = 38;

    /// <summary>The room stays behind the tank while the rig's yaw is within this many degrees of 0.</summary>
    public const float MaxCameraYaw = 30;

    public required Entity Root { get; init; }
    public required Entity Lift { get; init; }

    /// <summary>On the lift, already turned to show a tank from its best side.</summary>
    public required Entity Turntable { get; init; }

    /// <summary>On the turntable: put the tanks here at local zero. It scales them to the room.</summary>
    public required Entity TankMount { get; init; }

    /// <summary>Turn this about y to drift round the tank.</summary>
    public required Entity CameraRig { get; init; }

    /// <summary>The camera's parent, inside the rig. It is tilted, so that the menu's low poses look down on the tank a little.</summary>
    public required Entity CameraMount { get; init; }

    public required Light Sun { get; init; }
}
