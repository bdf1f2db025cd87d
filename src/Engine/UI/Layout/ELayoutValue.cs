namespace Engine.UI.Layout;

/// <summary>Which of an element's six layout sizes is read.</summary>
internal enum ELayoutValue
{
    MinWidth,
    PreferredWidth,
    FlexibleWidth,
    MinHeight,
    PreferredHeight,
    FlexibleHeight,
}
