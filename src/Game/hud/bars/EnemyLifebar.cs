namespace Sentrix;

/// <summary>The health, armor and name of one tank, kept above it on the screen.</summary>
public sealed class EnemyLifebar : Component
{
    const float Depth = 50;

    /// <summary>The visible part.</summary>
    public required Entity lifebar;
    public required Entity barScaler;
    public Entity? barHolder;
    public Entity? barEnd;

    /// <summary>Segments that each hold one full health's worth of armor.</summary>
    public Slider[] sliderArmor = [];
    public int armorNum;
    public Text? idTM;
    public Text? teamTM;

    /// <summary>How far above its tank the bar sits, in the units of the bars' camera.</summary>
    public float offset;
    public string lifebarId = "";

    /// <summary>The tank that the bar follows.</summary>
    public Entity? enemyTank;

    float barSize;
    Camera? mainCam;
    Camera? screenCam;

    // After the camera has moved, or the bar would trail its tank.
    protected override int UpdateOrder => 100;

    protected override void OnWake() => barSize = barEnd?.LocalPosition.X ?? 0;

    protected override void OnLateUpdate()
    {
        var point = enemyTank.IsAlive() && mainCam.IsAlive() && screenCam.IsAlive()
            ? screenCam.ScreenToWorld(mainCam.WorldToScreen(enemyTank.Position))
            : Vector3.Zero;
        Entity.Position = new Vector3(point.X, point.Y + offset, Depth);
    }

    public void Setup(Camera mainCam, Camera screenCam, Entity enemyTr, string id, string team)
    {
        this.mainCam = mainCam;
        this.screenCam = screenCam;
        enemyTank = enemyTr;
        idTM?.Value = id;

        // Every tank is a team of its own, so there is nothing to tell.
        teamTM?.Value = "";
    }

    public void SetId(string id)
    {
        if (idTM == null) return;

        lifebarId = id;
        idTM.Value = id;
    }

    public string GetId() => lifebarId;

    public void SetHP(float hp)
    {
        hp = MathF.Max(hp, 0);
        barScaler.LocalScale = new Vector3(hp, 1, 1);
        barHolder?.LocalScale = barHolder.LocalScale with { X = hp };
        barEnd?.LocalPosition = new Vector3(barSize * hp, 0, -0.03f);
    }

    public void SetArmor(float currentArmor, float maxLife)
    {
        armorNum = maxLife > 0 ? (int)MathF.Ceiling(currentArmor / maxLife) : 0;
        for (var i = 0; i < sliderArmor.Length; i++)
        {
            sliderArmor[i].Entity.Active = i < armorNum;
            if (i < armorNum) sliderArmor[i].Value = MathF.Min(1, currentArmor / maxLife - i);
        }
    }

    public void ShowLifebar() => lifebar.Active = true;

    public void HideLifebar() => lifebar.Active = false;

    public void DestroyLifebar() => Entity.Destroy();
}
