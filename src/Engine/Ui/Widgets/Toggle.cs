namespace Sentrix.Engine;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public Entity? OnMark { get; set; }

    /// <summary>Shown only while the toggle is off.</summary>
    public Entity? OffMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        OnMark?.Active = on;
        OffMark?.Active = !on;
    }

    public override void Invoke()
    {
        IsOn = !IsOn;
        base.Invoke();
    }

    protected override void OnWake() => SetSilently(isOn);
}
