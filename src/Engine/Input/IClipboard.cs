namespace Engine.Input;

/// <summary>The system clipboard as the UI sees it: plain text in and out. Main thread only.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
