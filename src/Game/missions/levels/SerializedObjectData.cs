namespace Sentrix;

/// <summary>One placed object of a level description.</summary>
public sealed class SerializedObjectData
{
    /// <summary>The auto-aim priority of one of the object's shootable parts.</summary>
    public readonly record struct ShootableObjData(int scriptIndexInArray, int priority);

    public const int WALL_ID = 14;

    public string uniqueID = "";
    public int prefabID;
    public string name = "";
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
    public bool collidedAttached;
    public List<ShootableObjData> shootableObjects = [];
    public ColliderData[] colliders = [];

    /// <summary>The templates whose colliders are part of the description.</summary>
    public int[] additionalCollidersID = [WALL_ID];

    /// <summary>For a barrel, the ids of the objects that go up with it.</summary>
    public List<string> barrelsDestroyList = [];

    /// <summary>Describes an object as it stands in a scene.</summary>
    public static SerializedObjectData Of(Entity root, SceneObject sceneObject)
    {
        var data = new SerializedObjectData
        {
            uniqueID = sceneObject.uniqueId,
            prefabID = sceneObject.id,
            name = root.Name,
            position = root.Position,
            rotation = root.Rotation,
            scale = root.LocalScale,
            shootableObjects = [.. sceneObject.shootableObjects.Select((part, index) => new ShootableObjData(index, part.priority))],
        };

        data.collidedAttached = data.additionalCollidersID.Contains(data.prefabID);
        if (data.collidedAttached)
            data.colliders = [.. BoxesOf(root).Select(box => new ColliderData(box.Size, box.Center, box.Entity.Name))];

        foreach (var linked in root.Find<RedBarrel>()?.destroyObjects ?? [])
        {
            if (linked.OrNull()?.Find<SceneObject>() is { } target)
                data.barrelsDestroyList.Add(target.uniqueId);
        }

        return data;
    }

    static IEnumerable<BoxCollider> BoxesOf(Entity node) =>
        node.Components.OfType<BoxCollider>().Concat(node.Children.Where(child => child.Active).SelectMany(BoxesOf));
}
