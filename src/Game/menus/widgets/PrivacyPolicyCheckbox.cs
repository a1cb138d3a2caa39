/*
 * Flips its state at each press and shows or hides the tick to match.
 */
namespace Sentrix;

/// <summary>A checkbox that starts ticked.</summary>
public sealed class PrivacyPolicyCheckbox : Component
{
    public required Entity tick;
    public bool checkboxSelected = true;

    public void CheckboxBtn()
    {
        checkboxSelected = !checkboxSelected;
        tick.Active = checkboxSelected;
    }
}
