/*
 * Screen edge a banner is created for; AdBanner keeps it unchanged.
 */
namespace Coralline.Platform.Services.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
}
