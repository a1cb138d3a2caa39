/*
 * Decides its content on waking, then lets itself be collected only after it has landed. OnWake
 * draws an index that sets both the type and the icon, registers the box with the indicator and
 * starts Land, which opens the collider and, half a second later, collection. A touch by the
 * player then leads to StartCollect, which pays through GetReward, raises Taken and destroys the
 * box.
 */
namespace Sentrix;

/// <summary>A supply box: it draws its content, floats down, and pays when the player's tank touches it.</summary>
public sealed class Supply : Component
{
    public enum Type
    {
        medkit,
        armor,
        speed_boost,
        homing,
        reactive_armor,
        emp,
        silver,
        gold,
        fuel,
    }

    public const float FallSeconds = 1.5f;

    const int FuelDraw = 2;
    const int FirstRareDraw = 6;
    const float TutorialReach = 6;

    /// <summary>What each draw index gives. The first tanks never reach the end of the list.</summary>
    static readonly Type[] DrawOrder =
        [Type.medkit, Type.speed_boost, Type.fuel, Type.silver, Type.gold, Type.homing, Type.emp, Type.reactive_armor, Type.armor];

    /// <summary>One icon for each draw index.</summary>
    public required Template[] icon;

    public required Entity iconPar;
    public required Entity indicatorSpot;
    public required SphereCollider collider;
    public Type type;
    public int index;
    public bool collected;
    /// <summary>
    /// The number of draw indexes open to each of the first tanks: tank 0 draws from 0 to 4, tank 2
    /// from 0 to 6. Other tanks draw from the whole list.
    /// </summary>
    public int[] tankMaxSupply = [5, 6, 7];
    public int currentMaxSupply;
    public bool active = true;
    public float rotateSpeed = 2;
    public float scaleSpeed = 0.01f;
    public float moveUpSpeed = 0.1f;
    public bool canCollect = true;
    public bool canFuel = true;

    public event Action? Taken;

    /// <summary>
    /// An index outside the list gives the enum's default, medkit.
    /// </summary>
    public static Type GetType(int typeNum) => DrawOrder.ElementAtOrDefault(typeNum);

    public void StartCollect()
    {
        // Set before anything is paid, so that a further trigger call cannot pay twice.
        collected = true;
        collider.Enabled = false;
        ObjectsIndicator.instance.SupplyDestroyed(index);
        GetReward();
        AudioManager.instance.SupplyDropCollect();
        Taken?.Invoke();
        Entity.Destroy();
    }

    /// <summary>
    /// Medkit and armor amounts are percentages of the player's maximum: 25 with a maximum of 200
    /// adds 50. The save is written after the switch, so that changes to its counters are stored,
    /// and the buttons are refreshed last.
    /// </summary>
    public void GetReward()
    {
        var amounts = DataSupply.supplyStage[Global.currentStage];
        var player = Gameplay.instance.player;
        var save = PrefsManager.prefsContainer;
        switch (type)
        {
            case Type.medkit:
                player.AddLife(player.maxLifes * amounts.medkit / 100);
                break;
            case Type.armor:
                player.AddArmor(player.maxArmor * amounts.armor / 100);
                break;
            case Type.speed_boost:
                player.SpeedBoost();
                break;
            case Type.homing:
                save.homingAmmo += amounts.homing;
                break;
            case Type.reactive_armor:
                save.shield += amounts.reactive_armor;
                break;
            case Type.emp:
                save.emp += amounts.emp;
                break;
            case Type.silver:
                ShopController.instance.CreditBalance(amounts.silver, false);
                break;
            case Type.gold:
                ShopController.instance.CreditPremiumBalance(amounts.gold, false);
                break;
            case Type.fuel:
                FuelController.instance.BonusFuel();
                break;
        }

        PrefsManager.instance.SavePrefs();
        Gameplay.instance.UpdateButtonsCounter();
    }

    public IEnumerable<Wait> Rotate()
    {
        do
        {
            PickupMotion.Spin(Entity, active ? rotateSpeed : 0);
            yield return Wait.Seconds(PickupMotion.StepSeconds);
        }
        while (active);
    }

    public IEnumerable<Wait> Collect()
    {
        // This is no iterator, so the spin speeds up as soon as Collect is called, even before the
        // returned sequence is stepped.
        rotateSpeed *= PickupMotion.VanishSpinFactor;
        return PickupMotion.Vanish(Entity, scaleSpeed, moveUpSpeed, Entity);
    }

    protected override void OnWake()
    {
        // The box that the boost pays for should not be mere fuel.
        canFuel &= !Boosts.supplyDrop;
        // The boost covers a single box, so it is spent here, once canFuel has taken account of
        // it.
        Boosts.supplyDrop = false;
        collider.Enabled = false;
        canCollect = false;

        var draw = Draw();
        type = GetType(draw);
        // StartCollect reports the same index when the box goes, so index must be set before the
        // box wakes and stay unchanged.
        ObjectsIndicator.instance.AddSupply(indicatorSpot, index);
        StartSequence(Land());

        var sign = icon[draw]();
        sign.SetParent(iconPar, keepWorldPose: false);
        sign.Position = iconPar.Position + Vector3.UnitY * 0.25f;
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    /// <summary>
    /// A tank may already be touching the box between the collider's opening and canCollect turning
    /// true. Entering alone would miss it, so staying counts too.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (canCollect && !collected && other.Entity.Tag == Tags.Player)
            StartCollect();
    }

    int Draw()
    {
        var tank = PrefsManager.prefsContainer.currentTank;
        currentMaxSupply = tank >= 0 && tank < tankMaxSupply.Length ? tankMaxSupply[tank] : DrawOrder.Length;
        var draw = Rng.Range(0, currentMaxSupply);
        // Half of the redraws come from indexes 0 to 2, the rest from 6 upwards. Math.Max keeps
        // that second range from being empty: with a limit of 5 it still holds index 6.
        if (draw == FuelDraw && !canFuel)
            draw = Rng.Range(0, 100) < 50 ? Rng.Range(0, 3) : Rng.Range(FirstRareDraw, Math.Max(FirstRareDraw + 1, currentMaxSupply));

        var generator = SupplyGenerator.instance;
        // A forced type overrides the draw, the fuel redraw included, and is cleared so that it
        // serves one box. One beyond this tank's limit is ignored and stays set.
        if (generator.forceType >= 0 && generator.forceType < currentMaxSupply)
        {
            draw = generator.forceType;
            generator.forceType = -1;
        }

        return draw;
    }

    IEnumerable<Wait> Land()
    {
        yield return Wait.Seconds(FallSeconds);
        collider.Enabled = true;
        if (Global.tutorial)
            collider.Radius = TutorialReach;

        yield return Wait.Seconds(0.5f);
        canCollect = true;
    }
}
