namespace Sentrix.Content;

/// <summary>The scene "GameLoader": the stage's objectives and a spinner.</summary>
static class LoadingScreen
{
    public static IEnumerable<Entity> Build()
    {
        var wheel = new Entity("Wheel").Add(new LoadingWheel());
        var loader = new SceneLoader { normalLoader = new("Campaign"), multiLoader = new("Online"), wheel = wheel, task = [], loadingText = new("Loading") };
        yield return new Entity("SceneLoader").With(loader).With(loader.normalLoader, loader.multiLoader, wheel.Entity, loader.loadingText);
    }
}
