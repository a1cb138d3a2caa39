namespace Sentrix;

/// <summary>Calls a method of another component when something touches this entity or enters its trigger.</summary>
public sealed class CollisionTrigger : Component
{
    public required Component controller;
    public required Action method;

    /// <summary>The name under which the call waits on the controller.</summary>
    public string methodName = nameof(CollisionTrigger);

    /// <summary>The first touch uses it up, even one by the wrong tag.</summary>
    public bool singleTrigger;

    /// <summary>Tags separated by semicolons; empty for any.</summary>
    public string tagFilter = "";

    public bool active = true;

    string[] tagFilters = [];

    public bool IsTagCorrect(string colliderCheck) => Array.IndexOf(tagFilters, colliderCheck) >= 0;

    protected override void OnWake() => tagFilters = tagFilter.Split(';');

    protected override void OnContactEnter(Contact contact) => Touch(contact.Entity, counts: contact.Entity.Parent != Entity.Parent);

    protected override void OnTriggerEnter(Collider other) => Touch(other.Entity, counts: true);

    void Touch(Entity other, bool counts)
    {
        if (!active) return;

        active = !singleTrigger;
        if (counts && (tagFilter == "" || IsTagCorrect(other.Tag))) controller.After(0, method, methodName);
    }
}
