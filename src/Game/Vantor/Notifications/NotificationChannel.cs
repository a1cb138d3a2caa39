/*
 * Groups notifications under shared importance, sound and vibration settings.
 */
namespace Vantor.Notifications.Internal;

/// <summary>A kind of notification that the player can tune or mute as one.</summary>
public sealed class NotificationChannel(string id)
{
    /// <summary>
    /// The numeric order matters: values are compared here and passed to the plugin as integers,
    /// None being 0.
    /// </summary>
    public enum ChannelImportance
    {
        None,
        Min,
        Low,
        Default,
        High,
    }

    public string Id { get; set; } = id;
    public ChannelImportance Importance { get; set; } = ChannelImportance.Default;
    public string? DisplayName { get; set; }
    public string? Description { get; set; }
    public bool SoundEnabled { get; set; }
    public string? CustomSoundName { get; set; }
    public bool VibrationEnabled { get; set; }

    /// <summary>
    /// Default and High qualify; Low does not.
    /// </summary>
    public bool DoesImportanceAllowSounds() => Importance > ChannelImportance.Low;
}
