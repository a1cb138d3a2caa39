namespace Sentrix.Platform;

/// <summary>A strip of the screen that the first network fills with an ad.</summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError?>? LoadFailed;

    bool Visible { get; set; }

    void Load();
}
