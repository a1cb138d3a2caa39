namespace Sentrix;

/// <summary>The root of every level piece: its identity, and the parts that the level builder and the shadow bake set up.</summary>
public sealed class SceneObject : Component
{
    /// <summary>An object of a hand-made scene, as the export sees it.</summary>
    public sealed record SceneObjectData(Entity root, Template? prefab, SceneObject? sceneObject, bool isPrefab);

    /// <summary>How often a hand-made scene uses a template.</summary>
    public sealed record ScenePrefabData(Template prefab, int id, int useCount);

    public const int TREE_ID = 55;
    public const float baseTreeShadowLength = 5.5f;
    public const float treeHeight = 4.1f;

    const float GroundHeight = -1;

    public string uniqueId = "";
    public int id;
    public RedBarrel? redBarrel;
    public ShootableObj[] shootableObjects = [];
    public DestroyOnCollision[] destroyOnCollision = [];

    /// <summary>A tree's shadow cards, which only the bake sees.</summary>
    public Entity[] shadows = [];

    public string GetUniqueID() => uniqueId;

    public string GetOrCreateUniqueID() => uniqueId;

    public void SetUniqueID(string value) => uniqueId = value;

    public void CreateNewGUID()
    {
        // Ids come from the level description; none is ever made up at run time.
    }

    public int GetID() => id;

    public int GetShootableObjectIndex(ShootableObj part) => Array.IndexOf(shootableObjects, part);

    public void SetupShootableObjects(List<SerializedObjectData.ShootableObjData> parts)
    {
        foreach (var (index, priority) in parts)
            shootableObjects[index].priority = priority;
    }

    /// <summary>Lays a tree's cards flat on the ground; the higher a card hung, the smaller and fainter its shadow.</summary>
    public void SetupShadows()
    {
        if (id != TREE_ID) return;

        var scale = Entity.LocalScale;
        foreach (var card in shadows)
        {
            var strength = 1 - Maths.Clamp01((MathF.Min(MathF.Abs(card.Position.Y), 6) - 1) / treeHeight);
            card.Position = card.Position with { Y = GroundHeight };
            card.Euler = new Vector3(0, card.Euler.Y, 0);
            card.LocalScale *= strength * Maths.Lerp(0.6f, 1, (scale.X + scale.Z) / 2);
            card.Get<MeshRenderer>().OwnMaterial().SetFloat("_strenght", baseTreeShadowLength * strength * scale.Length() / 1.73f);
        }
    }

    public void DestroyShadows()
    {
        foreach (var card in shadows)
            card.Destroy();

        shadows = [];
        foreach (var prop in destroyOnCollision)
            prop.Init();
    }

    protected override void OnWake()
    {
        ShadowBaker.preRender += SetupShadows;
        ShadowBaker.postRender += DestroyShadows;
    }

    protected override void OnDestroy()
    {
        ShadowBaker.preRender -= SetupShadows;
        ShadowBaker.postRender -= DestroyShadows;
    }
}
