using System.Numerics;
using Engine.Core;
using Game.Script.GameData;
using Modules.Share;

namespace Game.Script;

/// <summary>The language list: one row per language of the list, made once from the pool and kept.</summary>
public sealed class LanguageScroller : Component
{
    internal SceneObject? _content;
    internal LanguageSelection? _languageSelection;
    internal LanguageData? _languageData;

    private readonly List<LanguageSelection> _languageSelections = [];

    public IReadOnlyList<LanguageSelection> LanguageSelections => _languageSelections;

    /// <summary>Makes the rows on the first call, then shows the list from the top.</summary>
    public void LoadData()
    {
        if (_languageData != null && _languageSelection != null && _languageSelections.Count < _languageData.Count
            && ObjectPoolingManager.Instance is { } pool)
        {
            foreach (var language in _languageData.Languages)
            {
                var row = pool.Get(_languageSelection, _content, false);
                if (row == null)
                {
                    continue;
                }

                row.Rect.LocalScale = Vector3.One;
                row.SceneObject.Name = "Language_" + language.countryCode;
                row.LoadData(language, ReloadData);
                row.SceneObject.SetActive(true);
                _languageSelections.Add(row);
            }

            DelayRebuildLayout();
        }

        JumpToDataIndex();
    }

    /// <summary>Moves the chosen mark to the language in use.</summary>
    public void ReloadData()
    {
        foreach (var row in _languageSelections)
        {
            row.ReloadData();
        }
    }

    public void JumpToDataIndex()
    {
        if (_content != null)
        {
            _content.Rect.AnchoredPosition = Vector2.Zero;
        }
    }

    public void DelayRebuildLayout() => DelayedLayout.Rebuild(this, _content?.Rect);
}
