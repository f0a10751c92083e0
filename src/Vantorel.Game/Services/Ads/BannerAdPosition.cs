/*
 * Lists the places for a banner, passed on to the networks.
 */
namespace Vantorel.Services.Ads;

public enum BannerAdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
