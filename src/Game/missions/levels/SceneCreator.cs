/*
 * Builds each piece of a level from its template, then links barrels to the pieces they take
 * along. SpawnLevelC spreads the work over frames and SpawnLevel does it in one go; both pass
 * their entries to SpawnItem and end with SetupBarrels. SpawnItem fills barrels and built, and
 * SetupBarrels reads and empties them, so it has to come last.
 */
namespace Sentrix;

/// <summary>The level builder: turns a level description into walls, trees and props under the stage scene's "Geometry".</summary>
public sealed class SceneCreator : Component
{
    const string GeometryName = "Geometry";

    /// <summary>How long the build may hold up the loading screen before it lets a frame through.</summary>
    static readonly TimeSpan Slice = TimeSpan.FromSeconds(0.3);

    public required DictionaryIntGameObject scenePrefabs;
    public Entity? spawnTR;

    readonly List<(RedBarrel Barrel, SerializedObjectData Data)> barrels = [];
    readonly Dictionary<string, Entity> built = [];

    public static SceneCreator instance { get => field.OrNull()!; set; }

    public IEnumerable<Wait> SpawnLevelC(int nr)
    {
        // If the scene has no Geometry, the parent set earlier stays in use.
        spawnTR = World.FindByName(GeometryName) ?? spawnTR;
        return Resources.Load<SerializedLevelSO>($"Scene/Level_{nr}") is { } level ? SpawnLevelC(level) : [];
    }

    /// <summary>
    /// Runs only as the sequence is stepped, so nothing is cleared or built until the caller
    /// enumerates it.
    /// </summary>
    public IEnumerable<Wait> SpawnLevelC(SerializedLevelSO levelData)
    {
        barrels.Clear();
        built.Clear();
        var sliceStart = Clock.UtcNow;
        foreach (var data in levelData.serializedObjects)
        {
            SpawnItem(data);
            // The limit is checked after each piece, so one slow piece can overrun it. The clock
            // restarts after the wait, which keeps the frame itself out of the next slice.
            if (Clock.UtcNow - sliceStart <= Slice) continue;

            yield return Wait.Frame;
            sliceStart = Clock.UtcNow;
        }

        SetupBarrels();
    }

    public void SpawnLevel(SerializedLevelSO levelData)
    {
        levelData.serializedObjects.ForEach(SpawnItem);
        SetupBarrels();
    }

    public void SpawnItem(SerializedObjectData? data)
    {
        if (data is null || !scenePrefabs.TryGetValue(data.prefabID, out var template) || template is null) return;

        var piece = template();
        // A template without a SceneObject is spawned as it comes: the entry's name, pose and ids
        // are not applied.
        if (piece.Find<SceneObject>() is not { } sceneObject)
        {
            World.Spawn(piece);
            return;
        }

        piece.Name = data.name;
        piece.Position = data.position;
        piece.Rotation = data.rotation;
        piece.LocalScale = data.scale;
        sceneObject.uniqueId = data.uniqueID;
        sceneObject.SetupShootableObjects(data.shootableObjects);
        foreach (var collider in data.collidedAttached ? data.colliders : [])
            TryAddCollider(piece, collider);

        // Of two objects with one id, barrels are linked to the first.
        built.TryAdd(data.uniqueID, piece);
        if (data.barrelsDestroyList.Count > 0 && sceneObject.redBarrel is { } barrel)
            barrels.Add((barrel, data));

        if (spawnTR.IsAlive())
            piece.SetParent(spawnTR, keepWorldPose: true);
        else
            World.Spawn(piece);
    }

    /// <summary>Gives the box to the first part of its name, looking depth first.</summary>
    public bool TryAddCollider(Entity root, ColliderData collider)
    {
        if (root.Name != collider.path)
            return root.Children.Any(child => TryAddCollider(child, collider));

        var box = root.Find<BoxCollider>() ?? root.Add<BoxCollider>();
        box.Center = collider.center;
        box.Size = collider.size;
        return true;
    }

    /// <summary>
    /// Linking waits for the whole level because a barrel may name a piece that comes later in the
    /// list. An empty or unknown id leaves null in its slot, which the barrel skips when it blows
    /// up.
    /// </summary>
    public void SetupBarrels()
    {
        foreach (var (barrel, data) in barrels)
        {
            barrel.CreateDestroyObjectArray(data.barrelsDestroyList.Count);
            foreach (var (index, id) in data.barrelsDestroyList.Index())
            {
                if (id != "" && built.TryGetValue(id, out var linked))
                    barrel.AddDestroyObject(index, linked);
            }
        }

        barrels.Clear();
        built.Clear();
    }

    public void RemoveSceneAssets()
    {
        // The children are copied first, so that destroying pieces cannot disturb the loop.
        foreach (var piece in World.FindByName(GeometryName)?.Children.ToArray() ?? [])
            piece.DestroyNow();
    }

    public void RemoveGameplay() => World.FindByName("Gameplay")?.DestroyNow();

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }
}
