using Sentrix.Engine;
using Sentrix.Tests.Simulation;

namespace Sentrix.Tests.Interface;

/// <summary>A running game with one canvas, and a mouse to work it with.</summary>
public abstract class UiFixture : Sandbox
{
    protected UiFixture() => Root = World.Spawn(new Entity("Canvas").With(new Canvas()));

    protected Entity Root { get; }
    protected List<string> Heard { get; } = [];

    protected static Entity Box(float width, float height, float x = 0, float y = 0) =>
        new Entity("Box").With(new UiRect { SizeDelta = new(width, height), AnchoredPosition = new(x, y) }).With(new Image());

    protected static void Tick(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Tick();
    }

    /// <summary>Works the mouse at an offset from the middle of the screen.</summary>
    protected static void Mouse(PointerPhase phase, float x = 0, float y = 0)
    {
        Input.FeedPointer(phase, Input.MouseId, Screen.Size / 2 + new Vector2(x, y));
        Tick();
    }

    protected static void Click(float x = 0, float y = 0)
    {
        Mouse(PointerPhase.Down, x, y);
        Mouse(PointerPhase.Up, x, y);
    }

    protected Entity ButtonBox(string name, float width = 100, float height = 100) =>
        Box(width, height).With(new Button(), button => button.Clicked += () => Heard.Add(name));
}
