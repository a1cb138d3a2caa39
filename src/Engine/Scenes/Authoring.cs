/*
 * Each step changes the entity it is given at once and returns that same entity, so nested calls
 * can build a whole tree in one expression. Nothing is held back until the chain ends. Order
 * therefore matters on an entity already active in a scene, where an added component wakes before
 * later steps run.
 */
namespace Sentrix.Engine;

/// <summary>Chainable steps with which scenes and templates describe their trees.</summary>
public static class Authoring
{
    public static Entity With<T>(this Entity entity, T component, Action<T>? wire = null) where T : Component
    {
        entity.Add(component);
        // On an entity active in a scene, OnWake and OnEnable have already run by now; on a
        // sleeping one, this wiring comes first.
        wire?.Invoke(component);
        return entity;
    }

    public static Entity With<T>(this Entity entity, T component, out T handle) where T : Component
    {
        handle = entity.Add(component);
        return entity;
    }

    /// <summary>Adds children, which keep their local poses. Nulls are skipped, so a child can be optional.</summary>
    public static Entity With(this Entity entity, params IEnumerable<Entity?> children)
    {
        // An unturned, unscaled parent at (5, 0, 0) puts a child with local position (1, 0, 0) at
        // (6, 0, 0).
        foreach (Entity? child in children) child?.SetParent(entity, keepWorldPose: false);
        return entity;
    }

    public static Entity At(this Entity entity, float x, float y, float z = 0) => entity.At(new Vector3(x, y, z));

    public static Entity At(this Entity entity, Vector3 localPosition)
    {
        entity.LocalPosition = localPosition;
        return entity;
    }

    public static Entity Turned(this Entity entity, float x, float y, float z)
    {
        // Angles are in degrees and replace the earlier local rotation.
        entity.LocalRotation = Maths.Euler(x, y, z);
        return entity;
    }

    public static Entity Scaled(this Entity entity, float scale) => entity.Scaled(scale, scale, scale);

    public static Entity Scaled(this Entity entity, float x, float y, float z)
    {
        entity.LocalScale = new Vector3(x, y, z);
        return entity;
    }

    public static Entity Named(this Entity entity, string name)
    {
        entity.Name = name;
        return entity;
    }

    public static Entity Tagged(this Entity entity, string tag)
    {
        entity.Tag = tag;
        return entity;
    }

    public static Entity OnLayer(this Entity entity, string layer, bool withChildren = false)
    {
        int index = Layers.Index(layer);
        // Tree reaches only children attached so far; those added later in the chain keep their
        // own layer.
        foreach (Entity each in withChildren ? entity.Tree() : [entity]) each.Layer = index;
        return entity;
    }

    public static Entity Inactive(this Entity entity)
    {
        entity.Active = false;
        return entity;
    }

    /// <summary>Names the entity in the middle of an expression, for wiring further on.</summary>
    public static Entity Out(this Entity entity, out Entity handle) => handle = entity;
}
