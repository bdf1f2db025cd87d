namespace Engine.UI;

/// <summary>Work a control does once a frame in the layout stage: before the layout pass and after it.</summary>
internal interface IUiTicker
{
    /// <summary>Lower runs first (scroll views before the lists that follow them).</summary>
    int TickOrder { get; }

    void BeforeLayout();

    void AfterLayout();
}
