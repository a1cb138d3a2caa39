namespace Sentrix.Engine;

/// <summary>Builds a fresh, sleeping tree of entities. <see cref="World.Spawn(Template, Entity?)"/> wakes it.</summary>
public delegate Entity Template();
