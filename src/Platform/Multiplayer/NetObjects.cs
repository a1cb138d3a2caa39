namespace Sentrix.Platform;

/// <summary>This client's copies of a room's objects, by the ids of their views.</summary>
sealed class NetObjects
{
    /// <summary>A match has a few dozen. More would only let a hostile master fill the memory.</summary>
    const int MostObjects = 2000;

    readonly Dictionary<int, NetView> views = [];
    readonly List<Copy> copies = [];

    public bool IsFull => copies.Count >= MostObjects;

    public NetView? Find(int viewId) => views.GetValueOrDefault(viewId).OrNull();

    public void AddSceneView(NetView view) => views[view.ViewId] = view;

    /// <summary>Numbers the views of a sleeping tree in their order, which is the same on every client. Gives how many it has.</summary>
    public int Add(Entity entity, int firstViewId, int? holder)
    {
        var own = entity.FindAllInChildren<NetView>(includeInactive: true);
        for (var i = 0; i < own.Count; i++)
        {
            own[i].ViewId = firstViewId + i;
            own[i].HolderId = holder;
            views[own[i].ViewId] = own[i];
        }

        ForgetDestroyed();
        copies.Add(new Copy(entity, own, holder));
        return own.Count;
    }

    /// <summary>What a player made for themselves goes with them. What the room lent to its master returns to the room.</summary>
    public void PlayerLeft(int actor, bool wasMaster)
    {
        foreach (var copy in copies)
        {
            if (copy.Creator == actor) copy.Entity.Destroy();
            if (!wasMaster) continue;

            foreach (var view in copy.Views.Where(view => view.HolderId == actor)) view.HolderId = null;
        }
    }

    public void DestroyAll()
    {
        foreach (var copy in copies.ToArray()) copy.Entity.DestroyNow();
        ForgetDestroyed();
    }

    void ForgetDestroyed()
    {
        foreach (var view in copies.Where(copy => copy.Entity.IsDestroyed).SelectMany(copy => copy.Views))
        {
            if (views.GetValueOrDefault(view.ViewId) == view) views.Remove(view.ViewId);
        }

        copies.RemoveAll(copy => copy.Entity.IsDestroyed);
    }

    /// <summary>The creator is null for an object of the room.</summary>
    sealed record Copy(Entity Entity, List<NetView> Views, int? Creator);
}
