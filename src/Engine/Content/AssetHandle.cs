using System.Runtime.CompilerServices;

namespace Engine.Content;

/// <summary>
/// A load of one catalog key, shared by every holder of the key. Awaiting it resumes on the
/// main thread inside a frame. Once the key's last hold is released the handle is no longer
/// valid and gives no asset.
/// </summary>
public sealed class AssetHandle
{
    private readonly TaskCompletionSource<object> _source = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal AssetHandle(ResourceLocation location) => Location = location;

    public string Key => Location.PrimaryKey;

    public ResourceLocation Location { get; }

    public bool IsValid { get; private set; } = true;

    public bool IsDone => _source.Task.IsCompleted;

    /// <summary>The loaded asset while the handle is valid and done; null otherwise.</summary>
    public object? Result => IsValid && _source.Task.IsCompletedSuccessfully ? _source.Task.Result : null;

    public TaskAwaiter<object> GetAwaiter() => _source.Task.GetAwaiter();

    internal void Complete(object asset) => _source.TrySetResult(asset);

    internal void Invalidate() => IsValid = false;
}
