namespace Engine.Input;

/// <summary>The kinds of input a host queues for the next frame.</summary>
internal enum EInputEventKind
{
    Move,
    Down,
    Up,
    Scroll,
    Key,
    Text,
}
