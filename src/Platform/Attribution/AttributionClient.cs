namespace Sentrix.Platform;

/// <summary>The attribution service's object in the scene. It stays quiet until it has its credentials and is told to start.</summary>
public sealed class AttributionClient : Component
{
    public string ApiKey { private get; set; } = "";
    public string ApiSecret { private get; set; } = "";

    public void Start() => Services.Attribution.Start(ApiKey, ApiSecret);
}
