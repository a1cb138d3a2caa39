/*
 * Activation runs from ShowCammoBtn to ShowCamo, directly or through a message in a room. ShowCamo
 * only sets the state, hides objects and starts the timer; OnUpdate then moves currentCamo towards
 * minCamo or maxCamo and writes it to the one material that the meshes share. The trigger sphere
 * ends the camouflage when an enemy or player enters, and keeps two lists that hold or release the
 * player's button. StartHideCamo is the way to end it early, since it respects who decides in a
 * room.
 */
namespace Sentrix;

/// <summary>Dissolves the tank out of sight until it fires, is hit, or something comes too close.</summary>
public sealed class PlayerCamouflage : ItemAbility
{
    const string Dissolve = "_DissolvePower";

    // Where the hidden objects begin: a player keeps the marks of their own tank.
    const int FirstHiddenInCampaign = 3;
    /// <summary>
    /// The owner's copy skips index 0 only, while copies belonging to others start at 0 and hide
    /// the whole array.
    /// </summary>
    const int FirstHiddenFromOwner = 1;

    /// <summary>The meshes that dissolve.</summary>
    public required MeshRenderer[] mr;

    /// <summary>What cannot dissolve and is hidden instead.</summary>
    public required Entity[] hideObj;

    /// <summary>The sphere within which the tank is noticed.</summary>
    public required SphereCollider trigger;
    /// <summary>
    /// The dissolve value of a fully visible tank. The way to minCamo is 1 - (-0.5) = 1.5, which at
    /// 1.3 per second takes about 1.15 seconds.
    /// </summary>
    public float maxCamo = 1;
    public float minCamo = -0.5f;
    public float changeSpeed = 1.3f;
    public float currentCamo;
    public bool camoAvailable;
    public bool camoActive;
    public float cooldown;
    public float duraion;
    public float visibilityDistance;

    /// <summary>
    /// One entry per collider that entered, so an enemy with two colliders inside stands here twice
    /// and has two onDeath subscriptions. Each exit or death call takes away one of both, which
    /// keeps them paired.
    /// </summary>
    readonly List<EnemyAI> enemyList = [];
    readonly List<TankController> playerList = [];
    Material? mainMat;

    /// <summary>The tank has begun to vanish or to come back.</summary>
    public event Action? Switched;

    protected override bool IsAvailable => camoAvailable;

    protected override void OnWake()
    {
        // Has to come first: it finds pv, and with pv still null the registrations below would be
        // skipped silently.
        base.OnWake();
        aiActivateDistance = FirebaseRemote.instance.CamoAITriggerSize();
        pv?.Register(nameof(ShowCamoRPC), NetSender.Owner, ShowCamoRPC);
        pv?.Register(nameof(HideCamo), NetSender.Master, HideCamo);

        currentCamo = maxCamo;
        if (mr.Length == 0) return;

        // All the meshes get the same clone, so a single write in UpdateMat dissolves them
        // together and leaves the source material alone. With no meshes mainMat stays null and
        // UpdateMat does nothing.
        mainMat = mr[0].Material.Clone();
        foreach (var mesh in mr) mesh.Material = mainMat;
        UpdateMat();
    }

    protected override void OnUpdate()
    {
        // The strict comparisons stop the material writes once a limit is reached, which works
        // because ChangeCamoValue clamps exactly to it.
        if (camoActive && currentCamo > minCamo) ChangeCamoValue(-changeSpeed * Time.Delta);
        else if (!camoActive && currentCamo < maxCamo) ChangeCamoValue(changeSpeed * Time.Delta);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!camoAvailable || other.Entity.Tag is not (Tags.Enemy or Tags.Player)) return;

        // Goes through StartHideCamo, not HideCamo, so that in a room only the master's copy acts
        // on the contact and the others wait for its message.
        if (camoActive) StartHideCamo();
        if (other.Entity.Tag == Tags.Enemy && other.Entity.FindInParents<EnemyAI>() is { } enemy)
        {
            enemyList.Add(enemy);
            // A dead enemy need not leave the sphere, so its death also has to clear the entry, or
            // the button would stay held.
            enemy.onDeath += RemoveEnemyFromList;
            HoldButton();
        }
        else if (other.Entity.Tag == Tags.Player && other.Entity.FindInParents<TankController>() is { } tank)
        {
            playerList.Add(tank);
            tank.onDeath += RemovePlayerFromList;
            HoldButton();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!camoAvailable) return;

        if (other.Entity.Tag == Tags.Enemy && other.Entity.FindInParents<EnemyAI>() is { } enemy) RemoveEnemyFromList(enemy);
        else if (other.Entity.Tag == Tags.Player && other.Entity.FindInParents<TankController>() is { } tank) RemovePlayerFromList(tank);
    }

    public void SetStats(float setCooldown, float setDuration, float setVisDistance)
    {
        cooldown = setCooldown;
        duraion = setDuration;
        visibilityDistance = setVisDistance;
        // The noticing distance is the trigger's radius itself, so changing the field alone would
        // have no effect on detection.
        trigger.Radius = setVisDistance;
    }

    public void ShowCammoBtn()
    {
        if (!IsReady) return;

        // The stats travel with the call, so that each copy fades for the same duration and uses
        // the same sphere.
        if (Online.InRoom) pv?.Call(nameof(ShowCamoRPC), NetTarget.All, cooldown, duraion, visibilityDistance);
        else ShowCamo();
        // Started here and not in ShowCamo, so only the copy that activates the ability asks for
        // the cooldown.
        StartSharedCooldown(cooldown);
    }

    public void ShowCamoRPC(float setCooldown, float setDuration, float setVisDistance)
    {
        // The received distance is forced into 0 to WidestBlast before it sizes the trigger. The
        // stats must be set before ShowCamo, which reads duraion for its timer.
        SetStats(setCooldown, setDuration, Math.Clamp(setVisDistance, 0, MultiplayerGameplay.WidestBlast));
        ShowCamo();
    }

    public void ShowCamo()
    {
        camoActive = true;
        if (Global.multiplayer)
        {
            MultiplayerGameplay.instance.RemoveFromAutoTargeting(tankController.Entity, hideObj: false);
            // A human owner keeps the first object visible; for computer players and on other
            // copies everything is hidden.
            ShowObjects(camoAvailable && !tankController.ai ? FirstHiddenFromOwner : 0, shown: false);
        }
        else
        {
            ShowObjects(FirstHiddenInCampaign, shown: false);
        }

        tankController.HideLifebar();
        Switched?.Invoke();
        // The timer is not cancelled when the camouflage ends early; if the tank is visible when
        // it fires, HideCamo returns at once.
        After(duraion, StartHideCamo);
    }

    /// <summary>Ends the camouflage. In a room that is for the master to say.</summary>
    public void StartHideCamo()
    {
        if (!Online.InRoom) HideCamo();
        else if (Services.Multiplayer.IsMaster) pv?.Call(nameof(HideCamo), NetTarget.All);
    }

    public void HideCamo()
    {
        if (!camoActive) return;

        camoActive = false;
        if (Global.multiplayer) MultiplayerGameplay.instance.AddToAutoTargeting(tankController.Entity);
        // In multiplayer this starts at 0 whatever ShowCamo used, which covers both of its cases;
        // switching on an object that was never hidden changes nothing.
        ShowObjects(Global.multiplayer ? 0 : FirstHiddenInCampaign, shown: true);
        tankController.ShowLifebar();
        Switched?.Invoke();
    }

    public void RemoveEnemyFromList(EnemyAI enemy)
    {
        enemyList.Remove(enemy);
        enemy.onDeath -= RemoveEnemyFromList;
        if (enemyList.Count == 0) ReleaseButton();
    }

    public void RemovePlayerFromList(TankController playerTank)
    {
        playerList.Remove(playerTank);
        playerTank.onDeath -= RemovePlayerFromList;
        if (playerList.Count == 0) ReleaseButton();
    }

    public bool CanUseCamo() => enemyList.Count == 0;

    public Material? GetMainMat() => mainMat;

    public void ChangeCamoValue(float changeVal)
    {
        // At -0.49, a step of -1.3 * 0.02 = -0.026 would give -0.516, so the value stops at -0.5.
        currentCamo = Math.Clamp(currentCamo + changeVal, minCamo, maxCamo);
        UpdateMat();
    }

    public void UpdateMat() => mainMat?.SetFloat(Dissolve, currentCamo);

    protected override void DecideAsComputerPlayer()
    {
        // The count includes this tank, so 1 means that nobody else is within reach.
        if (TanksNearby() == 1) ShowCammoBtn();
    }

    void ShowObjects(int first, bool shown)
    {
        for (var i = first; i < hideObj.Length; i++) hideObj[i].Active = shown;
    }

    // There is no vanishing in plain view, so the button stays shut while anyone is close.
    void HoldButton()
    {
        if (!IsOnPlayersTank) return;

        var button = GameButtonEvents.instance.emp;
        if (button.buttonActive) button.ButtonLock();
        button.locked = true;
    }

    void ReleaseButton()
    {
        if (IsOnPlayersTank) GameButtonEvents.instance.emp.locked = false;
    }
}
