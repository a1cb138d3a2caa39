namespace Sentrix;

/// <summary>A place on the tutorial's route. Passing it moves the lesson on, and coming back through it shows the wrong-way sign.</summary>
public sealed class Gate : Component
{
    public required int id;
    public bool gateActivated;

    static GameplayTutorialController Tutorial => GameplayTutorialController.instance;

    public void Activate()
    {
        gateActivated = true;
        Tutorial.ActivateGate(id);
    }

    public void Deactivate() => gateActivated = false;

    public void GateEnter()
    {
        if (!gateActivated) return;

        Activate();
        Tutorial.WrongWay(id, true);
        Deactivate();
    }

    public void GateExit()
    {
        if (gateActivated) Tutorial.WrongWay(id, false);
        else Activate();
    }
}
