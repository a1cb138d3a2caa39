namespace Sentrix;

/// <summary>
/// The cargo of a collect objective. The tank takes it on board by driving onto it, and the player sees and hears that it is there:
/// a word rises where it stood and the crate's chime plays.
/// </summary>
public sealed class Cargo : Component
{
    public required Template floating;

    public event Action? Taken;

    public void Take()
    {
        var words = World.Spawn(floating, Entity.Position, Quaternion.Identity).Get<FloatingText>();
        words.textMesh.Value = Translations.Get("cargo_taken");
        AudioManager.instance.SupplyDropCollect();
        Taken?.Invoke();
    }
}
