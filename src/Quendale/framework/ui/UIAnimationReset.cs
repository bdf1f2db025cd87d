using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Tweens;
using Engine.UI;

namespace Game.Script.UIAnimation;

/// <summary>Reset actions that the scene binds to animation events: position, group fade, image fade and scale.</summary>
public sealed class UIAnimationReset : Component
{
    public void ResetAnchorPosition() => Rect.AnchoredPosition = Vector2.Zero;

    public void ResetCanvasfade(float flillAmount)
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = flillAmount;
        }

        Log.Info("call fade");
    }

    /// <summary>Sets the image's opacity at once, ending any fade that would overwrite it.</summary>
    public void ResetFade(float fillAmount)
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            Tween.Kill(image);
            image.Alpha = fillAmount;
        }
    }

    public void ResetScale(float scale) => Rect.LocalScale = new Vector3(scale, scale, scale);
}
