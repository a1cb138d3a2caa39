namespace Sentrix;

/// <summary>Brings out a pager's two arrows for players without a pad.</summary>
public sealed class SideButtonsNonPadScript : Component
{
    public required Button leftBtn;
    public required Button rightBtn;

    protected override void OnStart()
    {
        Switches.On(leftBtn.Entity, rightBtn.Entity);
        leftBtn.Interactable = true;
        rightBtn.Interactable = true;
    }
}
