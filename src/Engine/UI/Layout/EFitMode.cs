/*
 * Chooses, per axis, which size ContentSizeFitter applies; the default, Unconstrained, applies
 * none.
 */
namespace Engine.UI.Layout;

public enum EFitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
