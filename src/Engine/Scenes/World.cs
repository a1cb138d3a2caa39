namespace Sentrix.Engine;

/// <summary>Brings entities into the running game and finds them there. Searches see active entities, oldest first.</summary>
public static class World
{
    /// <summary>The top-level entities of every open scene, after those that are kept across loads.</summary>
    public static IEnumerable<Entity> Roots => SceneState.Current.Open.Prepend(SceneState.Current.Kept).SelectMany(scene => scene.Roots);

    /// <summary>Wakes a sleeping tree, under a parent (keeping its local pose) or at the top of the active scene.</summary>
    public static Entity Spawn(Entity entity, Entity? parent = null)
    {
        if (parent is not null)
        {
            entity.SetParent(parent, keepWorldPose: false);
            return entity;
        }

        entity.PlaceIn(Scenes.Active);
        entity.RefreshActivity();
        return entity;
    }

    public static Entity Spawn(Template template, Entity? parent = null) => Spawn(template(), parent);

    /// <summary>Spawns at a world pose, which is in place when the components wake.</summary>
    public static Entity Spawn(Template template, Vector3 position, Quaternion rotation, Entity? parent = null)
    {
        Entity entity = template();
        entity.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        entity.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return Spawn(entity, parent);
    }

    /// <summary>Spawns a new entity that is named after its one component.</summary>
    public static T Create<T>() where T : Component, new() => Spawn(new Entity(typeof(T).Name)).Add<T>();

    public static Entity? FindByName(string name) => FindAllByName(name).FirstOrDefault();

    public static List<Entity> FindAllByName(string name) => Entities(entity => entity.Name == name);

    public static Entity? FindByTag(string tag) => FindAllByTag(tag).FirstOrDefault();

    public static List<Entity> FindAllByTag(string tag) => Entities(entity => entity.Tag == tag);

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Entity root in Roots)
        {
            if (includeInactive || root.ActiveInHierarchy) root.Collect(found, includeInactive);
        }

        found.Sort((a, b) => (a as Component)!.Serial.CompareTo((b as Component)!.Serial));
        return found;
    }

    static List<Entity> Entities(Func<Entity, bool> matches)
    {
        List<Entity> found = [];
        foreach (Entity root in Roots) Search(root);
        found.Sort((a, b) => a.Serial.CompareTo(b.Serial));
        return found;

        void Search(Entity entity)
        {
            if (!entity.ActiveInHierarchy) return;

            if (matches(entity)) found.Add(entity);
            for (int i = 0; i < entity.Children.Count; i++) Search(entity.Children[i]);
        }
    }
}
