namespace Sentrix;

/// <summary>The pulse: a ring that grows around the tank and weakens as it goes. The enemies react to it themselves.</summary>
public sealed class PlayerEmp : Component
{
    const float StartDiameter = 1;

    /// <summary>The ring, one unit across at scale 1.</summary>
    public required Entity emp;
    public float maxRadius;
    public float currentDamage;
    public bool empActive;
    public float currentSize = StartDiameter;

    /// <summary>Growth of the diameter per second.</summary>
    public float empSpeed = 3;

    float empDamageSpeed;
    Vector3 startSize = Vector3.One;

    protected override void OnStart()
    {
        if (Global.multiplayer) return;

        emp.Active = false;
        startSize = emp.LocalScale;
        maxRadius = TankRow.Current.empRadius;
    }

    protected override void OnUpdate()
    {
        if (!empActive) return;

        currentSize += empSpeed * Time.Delta;
        currentDamage -= empDamageSpeed * Time.Delta;
        var size = currentSize / Entity.WorldScale.X;
        emp.LocalScale = emp.LocalScale with { X = size, Z = size };
        if (currentSize >= 2 * maxRadius) StopEmp();
    }

    public void FireEmp()
    {
        var stage = DataEmpHelper.empStage[Global.currentStage];
        var seconds = (2 * maxRadius - StartDiameter) / empSpeed;
        currentDamage = stage.maxDamage;
        empDamageSpeed = (stage.maxDamage - stage.minDamage) / seconds;
        emp.Active = true;
        empActive = true;
    }

    public void StopEmp()
    {
        empActive = false;
        emp.LocalScale = startSize;
        emp.Active = false;
        currentSize = StartDiameter;
    }
}
