/*
 * Keeps the list of canvases and runs layout, pointer hits and drawing over it. A tick settles the
 * layout before pointers are routed, and again after late updates and at its end. Hit tests and
 * drawing first rebuild one shared list of layers, lowest order first: drawing goes through it
 * forwards, hit tests backwards, so that what is painted last is hit first. Within a layer a hit
 * test walks down the entity tree, and switched-off entities and masks cut off whole branches.
 */
namespace Sentrix.Engine;

/// <summary>Runs one game's interface: pointers at the start of a tick, layout at its end, and drawing when a picture is wanted.</summary>
sealed class UiSystem : EngineSystem, IOverlay
{
    /// <summary>
    /// Scratch list that SortLayers clears and refills, so its contents hold only until the next
    /// hit test or drawing.
    /// </summary>
    readonly List<Canvas> layers = [];
    readonly CanvasRenderer renderer = new();

    public UiSystem()
    {
        Pointers = new PointerRouter(this);
        Graphics.AddOverlay(this);
    }

    public List<Canvas> Canvases { get; } = [];
    public PointerRouter Pointers { get; }
    public DevControls DevControls { get; } = new();
    public int SortOrder => 0;

    public override void BeginTick()
    {
        // Pointers are tested against rectangles, so these must be settled before the pointers
        // tick.
        UpdateLayout();
        Pointers.Tick();
        DevControls.BeginTick();
    }

    public override void AfterLateUpdate() => UpdateLayout();

    // What the sequences at the end of the frame changed must be in place for the picture.
    public override void EndTick() => UpdateLayout();

    public void UpdateLayout()
    {
        foreach (var canvas in Canvases)
        {
            // A canvas under another root is skipped here; only a root is fitted to the screen.
            if (!canvas.Entity.ActiveInHierarchy || canvas.Root != canvas) continue;

            canvas.FitToScreen();
            canvas.Rect.Settle();
        }
    }

    public Entity? HitTest(Vector2 point)
    {
        if (point.X < 0) return null;

        SortLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            // Hit starts at the layer's own entity and looks only downwards, so whatever blocks
            // pointers further up is checked here.
            if (PassesPointers(layer.Entity.Parent) && Hit(layer.Entity, layer, layer.Root.Camera, point) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>Every graphic that takes pointers at a screen point, the topmost first.</summary>
    public List<Entity> HitTestAll(Vector2 point)
    {
        List<Entity> hits = [];
        SortLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (PassesPointers(layer.Entity.Parent)) CollectHits(layer.Entity, layer, layer.Root.Camera, point, hits);
        }

        return hits;
    }

    public void Draw(UiBatch batch)
    {
        UiAtlas.BeginPicture(Canvas.Scale);
        SortLayers();
        foreach (var layer in layers)
            renderer.Draw(layer, batch);

        // Clears clip and spots so that none left from a layer applies to the developer controls.
        batch.Clip = null;
        batch.Spots = null;
        DevControls.Draw(batch);
    }

    static bool PassesPointers(Entity? entity) => entity == null || (TakesPointers(entity) && PassesPointers(entity.Parent));

    static bool TakesPointers(Entity entity)
    {
        for (int i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false } or Raycaster { Enabled: false }
                or Canvas { Enabled: false })
                return false;
        }

        return true;
    }

    static Entity? Hit(Entity entity, Canvas layer, Camera? camera, Vector2 point)
    {
        if (!entity.Active || !TakesPointers(entity)) return null;
        // A nested canvas with its own sorting is left out of this walk, while the comparison lets
        // the walk enter the layer's own entity.
        if (entity.Find<Canvas>() is { OverrideSorting: true } nested && nested != layer) return null;
        if (entity.Find<ClipMask>() is { Enabled: true } && !UiSpace.Covers(entity.Rect, UiSpace.ToScreen(entity, camera), point))
            return null;

        // Children are tried before their parent and later siblings before earlier ones, so the
        // first hit is the topmost.
        for (int i = entity.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(entity.Children[i], layer, camera, point) is { } hit) return hit;
        }

        bool solid = entity.Find<Graphic>() is { Enabled: true, RaycastTarget: true };
        return solid && UiSpace.Covers(entity.Rect, UiSpace.ToScreen(entity, camera), point) ? entity : null;
    }

    /// <summary>
    /// Walks in the same order as Hit but goes on after a hit, adding children before their parent.
    /// </summary>
    static void CollectHits(Entity entity, Canvas layer, Camera? camera, Vector2 point, List<Entity> hits)
    {
        if (!entity.Active || !TakesPointers(entity)) return;
        if (entity.Find<Canvas>() is { OverrideSorting: true } nested && nested != layer) return;
        if (entity.Find<ClipMask>() is { Enabled: true } && !UiSpace.Covers(entity.Rect, UiSpace.ToScreen(entity, camera), point)) return;

        for (int i = entity.Children.Count - 1; i >= 0; i--)
            CollectHits(entity.Children[i], layer, camera, point, hits);

        bool solid = entity.Find<Graphic>() is { Enabled: true, RaycastTarget: true };
        if (solid && UiSpace.Covers(entity.Rect, UiSpace.ToScreen(entity, camera), point)) hits.Add(entity);
    }

    /// <summary>An insertion sort, which keeps canvases of one order as they were created.</summary>
    void SortLayers()
    {
        layers.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsRunning || !canvas.IsLayer) continue;

            // Orders 0, 5, 0 become 0, 0, 5: the third canvas passes the 5 and stops behind the
            // equal 0.
            int place = layers.Count;
            while (place > 0 && layers[place - 1].SortOrder > canvas.SortOrder) place--;
            layers.Insert(place, canvas);
        }
    }
}
