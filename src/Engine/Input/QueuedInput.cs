using System.Numerics;

namespace Engine.Input;

/// <summary>One piece of input waiting for the input stage.</summary>
internal readonly record struct QueuedInput(EInputEventKind Kind, Vector2 Position, float Value, EKey Key, EModifiers Modifiers, string? Text);
