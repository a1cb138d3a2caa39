namespace Sentrix.Engine;

/// <summary>An entity's rectangle in the interface. The scene core knows only that some component may hold the entity's place.</summary>
public static class EntityRect
{
    extension(Entity entity)
    {
        /// <summary>The entity's rectangle in the interface, added on first use.</summary>
        public UiRect Rect => entity.ExistingRect ?? entity.Add<UiRect>();

        internal UiRect? ExistingRect => entity.Placement as UiRect;
    }
}
