namespace Sentrix.Engine;

/// <summary>The running components that want one callback, in update order. It may be added to while it is being walked.</summary>
sealed class CallbackList(Callbacks callback)
{
    static readonly Comparer<Component> updateOrder = Comparer<Component>.Create(
        (a, b) => a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : a.Serial.CompareTo(b.Serial));

    readonly List<Component> members = [];
    readonly List<Component> newcomers = [];

    public bool HasNewcomers => newcomers.Count > 0;

    public void Offer(Component component)
    {
        if ((component.Overrides & callback) == 0 || (component.Listed & callback) != 0) return;

        component.Listed |= callback;
        newcomers.Add(component);
    }

    public void RaiseAll()
    {
        Settle();
        foreach (Component component in members)
        {
            bool ready = component.HasStarted || (component.Overrides & Callbacks.Start) == 0;
            if (component.IsRunning && ready) component.Raise(callback);
        }
    }

    /// <summary>Raises the callback as a start: once for each component, and never for one that is about to be destroyed.</summary>
    public void StartAll()
    {
        Settle();
        foreach (Component component in members)
        {
            component.Listed &= ~callback;
            if (!component.IsRunning || component.HasStarted || component.IsDoomed || component.Entity.IsDoomed) continue;

            component.HasStarted = true;
            component.Raise(callback);
        }

        members.Clear();
    }

    void Settle()
    {
        foreach (Component newcomer in newcomers) members.Insert(~members.BinarySearch(newcomer, updateOrder), newcomer);
        newcomers.Clear();

        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Component member = members[i];
            if (member.IsRunning) members[kept++] = member;
            else member.Listed &= ~callback;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
