namespace Sentrix;

/// <summary>Offers its object to the player's auto-targeting for as long as it is on screen.</summary>
public sealed class ShootableObj : Component
{
    const int OnlinePriority = 3;
    const int TankPriority = 2;

    /// <summary>0 for an ordinary target, anything else for a preferred one. Online, only 3 is a target at all.</summary>
    public int priority;
    public ObjOnScreen? objOnScreen;
    public float checkDelay = 1;

    bool lastOnScreen;

    static AutoTargeting? Targeting => Gameplay.instance.OrNull()?.player.OrNull()?.autoTargeting.OrNull();

    bool TakesPart => !Global.multiplayer || priority == OnlinePriority;

    int ListPriority => Global.multiplayer ? TankPriority : priority;

    protected override void OnWake() => objOnScreen ??= Entity.Find<ObjOnScreen>();

    protected override void OnStart() => StartSequence(Watch());

    protected override void OnDestroy() => RemoveObj();

    public void SetPriority(int p) => priority = p;

    public void AddObj()
    {
        if (TakesPart) Targeting?.AddObj(Entity, ListPriority);
    }

    public void RemoveObj()
    {
        if (TakesPart) Targeting?.RemoveObj(Entity, ListPriority);
    }

    public void CheckOnScreen()
    {
        if (Targeting == null || objOnScreen == null || objOnScreen.isObjectOnScreen == lastOnScreen) return;

        lastOnScreen = objOnScreen.isObjectOnScreen;
        if (lastOnScreen) AddObj();
        else RemoveObj();
    }

    IEnumerable<Wait> Watch()
    {
        while (Targeting == null) yield return Wait.Seconds(0.1f);

        if (objOnScreen == null)
        {
            AddObj();
            yield break;
        }

        // A stage has many of these; they take turns.
        yield return Wait.Seconds(Rng.Range(0f, checkDelay));
        while (true)
        {
            CheckOnScreen();
            yield return Wait.Seconds(checkDelay);
        }
    }
}
