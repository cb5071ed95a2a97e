/*
 * Screen edge a banner sits at; an unset value means Top.
 */
namespace Coralline.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
}
