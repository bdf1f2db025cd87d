namespace Engine.Tweens;

/// <summary>One step of a sequence: a tween or a callback, placed at a time from the sequence's start.</summary>
internal readonly record struct SequenceItem(double Start, Tween? Tween, Action? Callback);
