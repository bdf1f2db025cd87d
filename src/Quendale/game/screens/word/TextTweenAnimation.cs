using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Game.Script.UIAnimation;

/// <summary>Types a text out on a label, one character after another, as the scene set its timing.</summary>
public sealed class TextTweenAnimation : Component
{
    internal Label? target;
    internal float duration = 1f;
    internal EEase ease = EEase.Linear;

    private TextTween? _tween;

    public bool IsPlaying => _tween is { IsActive: true };

    /// <summary>Types <paramref name="endText"/> from the label's empty text, replacing any typing still running.</summary>
    public void Play(string endText)
    {
        _tween?.Kill();
        var label = target ?? GetComponent<Label>();
        if (label == null)
        {
            return;
        }

        label.Text = "";
        _tween = Tween.Text(() => label.Text, v => label.Text = v, endText, duration, label.RichText);
        _tween.SetEase(ease);
        _tween.SetTarget(label);
    }
}
