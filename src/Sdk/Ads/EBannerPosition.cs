/*
 * Lists two banner positions; an unassigned field defaults to TopCenter, value 0.
 */
namespace Sdk.Ads;

public enum EBannerPosition
{
    TopCenter,
    BottomCenter,
}
