namespace Sentrix.Content;

/// <summary>
/// What the first battle asks of the player next, as the line between the lessons says it. A task that the player has done says so at
/// once: the crates once a way through them is open, the barrel once it has blown, the box once it is taken, though the step of the
/// lessons moves on only at the next gate.
/// </summary>
sealed class LessonTask(GameplayTutorialController lessons) : Component
{
    /// <summary>Two crates of the wall broken leave a gap that a tank fits through.</summary>
    const int CratesForAGap = 2;

    /// <summary>How far from the wall's marker its crates stand.</summary>
    const float WallReach = 3.5f;

    static readonly string[] Words =
    [
        "lesson_task_follow", "lesson_task_first_kill", "lesson_task_wall", "lesson_task_gap", "lesson_task_two_more",
        "lesson_task_barrel", "lesson_task_box", "lesson_task_finish",
    ];

    List<BreakableObject>? wall;
    int wallAtFirst;
    RedBarrel? barrel;

    /// <summary>The words that say the task now.</summary>
    public string Now => Words[Index()];

    /// <summary>Its place among the words, so that a line is written only when the task changes.</summary>
    public int Index() => lessons.tutorialStep switch
    {
        GameplayTutorialController.shootingStart => 1,
        GameplayTutorialController.destructibleFinish => WallStands() ? 2 : 3,
        GameplayTutorialController.shoot2 => 4,
        GameplayTutorialController.supplyStart => BarrelStands() ? 5 : 3,
        GameplayTutorialController.empStart => BoxWaits() ? 6 : 0,
        >= GameplayTutorialController.empUseStart => 7,
        _ => 0,
    };

    bool WallStands()
    {
        if (wall == null)
        {
            if (lessons.wallLock is not { } marker) return true;

            wall = World.FindAll<BreakableObject>().FindAll(crate => Vector3.Distance(crate.Entity.Position, marker.Position) <= WallReach);
            wallAtFirst = wall.Count;
        }

        var standing = wall.Count(crate => crate.IsAlive());
        return wallAtFirst - standing < Math.Min(CratesForAGap, wallAtFirst);
    }

    bool BarrelStands()
    {
        if (barrel == null)
        {
            if (lessons.barrelLock is not { } marker) return true;

            barrel = World.FindAll<RedBarrel>().MinBy(near => Vector3.Distance(near.Entity.Position, marker.Position));
            if (barrel == null) return false;
        }

        return barrel.IsAlive() && !barrel.IsSpent;
    }

    /// <summary>The supply box that the lessons dropped is on its way down or waits on the ground.</summary>
    static bool BoxWaits() => World.FindAll<Supply>().Exists(box => box.Entity.ActiveInHierarchy && !box.collected);
}
