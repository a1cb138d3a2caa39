namespace Vantor.Ads;

/// <summary>Where on the screen a banner lies.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
