namespace Sentrix;

/// <summary>The strip of boosts that have been bought, in the order of buying.</summary>
public sealed class SinkBoostsBar : Component
{
    public required Image[] boostImage;
    public int currentBoost;

    public static SinkBoostsBar instance { get => field.OrNull()!; set; }

    public void ShowBoost(int boostId)
    {
        if (currentBoost >= boostImage.Length) return;

        var slot = boostImage[currentBoost++];
        slot.Sprite = SinkMenu.instance.GetBoostImage(boostId);
        slot.Entity.Active = true;
    }

    protected override void OnWake() => instance = this;
}
