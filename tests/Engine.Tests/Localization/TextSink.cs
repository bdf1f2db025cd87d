using Engine.Core;
using Engine.Localization;

namespace Engine.Tests.Localization;

/// <summary>A stand-in label that keeps every text it was given.</summary>
public sealed class TextSink : Component, ITextTarget
{
    public List<string> Texts { get; private set; } = [];

    public string Text
    {
        get => Texts.LastOrDefault() ?? "";
        set => Texts.Add(value);
    }

    protected internal override void OnCloned(Component original) => Texts = [];
}
