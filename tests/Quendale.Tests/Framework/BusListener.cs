/*
 * Supplies handler methods of several signatures for bus tests, each adding a line to a list that
 * the caller passes in. Listeners given the same list write to it in turn, so its order shows the
 * order of delivery across them.
 */
namespace Quendale.Tests.Framework;

/// <summary>A receiver whose methods are registered on the bus as method groups; it records what it heard.</summary>
public sealed class BusListener(string name, List<string> heard)
{
    public string Name { get; } = name;

    public Action? During { get; set; }

    public void OnNone()
    {
        heard.Add(Name);
        // Runs after the entry is added, so whatever the action triggers is listed behind this
        // listener's own line.
        During?.Invoke();
    }

    public void OnPanel(EPanelAnimationProbe direction) => heard.Add($"{Name}:{direction}");

    public void OnInt(int value) => heard.Add($"{Name}:int {value}");

    public void OnString(string value) => heard.Add($"{Name}:string {value}");

    public void OnObject(object value) => heard.Add($"{Name}:object {value}");

    public void OnCallbackPanel(Action callback, EPanelAnimationProbe direction)
    {
        heard.Add($"{Name}:callback {direction}");
        callback();
    }

    public void OnIntPanel(int index, EPanelAnimationProbe direction) => heard.Add($"{Name}:{index} {direction}");

    /// <summary>
    /// Digits are joined without separators: 1, 2 and 3 from a listener named a give "a:123".
    /// </summary>
    public void OnThree(int a, int b, int c) => heard.Add($"{Name}:{a}{b}{c}");

    public void OnFour(int a, int b, int c, int d) => heard.Add($"{Name}:{a}{b}{c}{d}");

    /// <summary>
    /// Adds nothing to the list; the name in the message tells which listener failed.
    /// </summary>
    public void Throw() => throw new InvalidOperationException($"{Name} failed");
}
