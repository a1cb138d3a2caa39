/*
 * Shows one tutorial overlay at a time and remembers it in actualblend, with its companions in
 * actualBlendRestObjs. SetBlend switches the overlay on at once and the companions two frames
 * later, and RemoveLastTutHolder takes both away again. The other methods make exceptions for
 * single widgets, which they find by marker components.
 */
namespace Sentrix;

/// <summary>Switches the menu's tutorial overlays: one shows at a time, together with the objects that its holder lists.</summary>
public sealed class TutorialController : Component
{
    const int MissionLocksEntry = 2;

    public required Entity upgradesLock;
    public Entity? actualblend;
    public List<Entity> actualBlendRestObjs = [];

    public static TutorialController instance { get => field.OrNull()!; set; }

    static Entity BottomBar => MenuDownBelt.instance.Entity;

    public void SetBlend(Entity parentObj, bool removeLast)
    {
        // Has to come before actualblend is replaced, since the old overlay is found only through
        // that field.
        if (removeLast) RemoveLastTutHolder(actualblend);

        var holder = parentObj.Get<TutorialHolder>();
        actualblend = holder.blendTutorialObj;
        actualblend.Active = true;
        StartSequence(ShowTheRest(holder));
    }

    public void RemoveLastTutHolder(Entity? lastParentObj)
    {
        if (!lastParentObj.IsAlive()) return;

        Switches.Off([lastParentObj, .. actualBlendRestObjs]);
        actualBlendRestObjs.Clear();
    }

    public void HideLastHand() => Hide<TutHandScript>(actualblend);

    public void BattleBtnException(Entity parentObj)
    {
        foreach (var mark in parentObj.FindAllInChildren<TutorialBattleBtnException>()) mark.Entity.Active = false;
    }

    public void BattleBtnInteractionException(Button btn) => btn.Interactable = true;

    /// <summary>Under an overlay of the map, covers every card but the selected one, and holds the map still.</summary>
    public void MissionsException()
    {
        // The count check guards the index below: an overlay with fewer than three companions has
        // no entry 2 to read covers from.
        if (actualblend?.FindInParents<MissionSelect>() is not { } map || actualBlendRestObjs.Count <= MissionLocksEntry) return;

        var covers = actualBlendRestObjs[MissionLocksEntry].Children;
        // The last child is left as it is. With four children and stage 1 selected, covers 0 and 2
        // go on, cover 1 goes off and child 3 is untouched.
        for (var card = 0; card < covers.Count - 1; card++) covers[card].Active = card != Global.selectedStage;
        map.Entity.FindInChildren<ScrollView>()?.Enabled = false;
    }

    public IEnumerable<Wait> UpgradesLockEnable()
    {
        yield return Wait.Seconds(1);

        upgradesLock.Active = true;
        Hide<TutHandScript>(BottomBar);
    }

    public IEnumerable<Wait> DownBeltExceptionDoubleBlendOff()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;

        Hide<DownBeltOldTutorialScript>(BottomBar);
    }

    /// <summary>A hook without a task: buying the tank needs no exception.</summary>
    public void BuyTankException()
    {
    }

    protected override void OnWake() => instance = this;

    static void Hide<TMark>(Entity? under) where TMark : Component => under?.FindInChildren<TMark>()?.Entity.Active = false;

    IEnumerable<Wait> ShowTheRest(TutorialHolder holder)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;

        if (holder.restBlendObjs.Length == 0) yield break;

        actualBlendRestObjs.AddRange(holder.restBlendObjs);
        Switches.On(holder.restBlendObjs);
        // Runs only now because it reads the covers from the list filled just above.
        MissionsException();
    }
}
