namespace Sentrix;

/// <summary>Passes on what enters and leaves its trigger to a component that sits on another object.</summary>
public sealed class TriggerRelay : Component
{
    public event Action<Collider>? Entered;
    public event Action<Collider>? Left;

    protected override void OnTriggerEnter(Collider other) => Entered?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => Left?.Invoke(other);
}
