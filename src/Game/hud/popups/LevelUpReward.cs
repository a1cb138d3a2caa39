/*
 * Fills one line of the level-up popup with a name, a picture and an amount, so that 50 reads "50
 * x".
 */
namespace Sentrix;

/// <summary>One reward on the level-up popup.</summary>
public sealed class LevelUpReward : Component
{
    public required Text name;
    public required Image image;
    public required Text rewardNum;

    public void SetData(string setName, Sprite setImg, int setRewardNum)
    {
        name.Value = setName;
        image.Sprite = setImg;
        rewardNum.Value = $"{setRewardNum} x";
    }

    public void SetPosition(Vector3 position) => Entity.Position = position;
}
