using System.Runtime.CompilerServices;
using Engine.Async;

namespace Engine.Content;

public enum AssetStatus
{
    Running = 0,
    Succeeded = 1,
    Failed = 2,
}

/// <summary>A missing or broken asset asked for through the asset catalogue.</summary>
public sealed class AssetLoadException(string id, string problem) : Exception($"Asset '{id}' could not be loaded: {problem}.")
{
    public string Id { get; } = id;
}

/// <summary>
/// A load or instantiation of the asset catalogue: await it, or read <see cref="Value"/> once <see cref="IsDone"/>.
/// A finished handle keeps its outcome; a failed one holds the error text and fails its awaiters.
/// </summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly TaskCompletionSource<T?> _completion = new();

    internal AssetHandle()
    {
    }

    public Task<T?> Task => _completion.Task;

    public bool IsDone => _completion.Task.IsCompleted;

    public AssetStatus Status => !IsDone ? AssetStatus.Running : _completion.Task.IsCompletedSuccessfully ? AssetStatus.Succeeded : AssetStatus.Failed;

    /// <summary>What the operation produced; null while running, after a failure, or when it produced nothing.</summary>
    public T? Value { get; private set; }

    /// <summary>Why the operation failed; empty otherwise.</summary>
    public string Error { get; private set; } = string.Empty;

    public TaskAwaiter<T?> GetAwaiter() => _completion.Task.GetAwaiter();

    /// <summary>An operation that has already finished with <paramref name="value"/>.</summary>
    public static AssetHandle<T> Completed(T? value)
    {
        var handle = new AssetHandle<T>();
        handle.Succeed(value);
        return handle;
    }

    /// <summary>
    /// A handle that finishes as <paramref name="next"/>'s handle does once this one has succeeded, or fails as this one
    /// failed. When this one has already finished, so may the chained one, inside this call.
    /// </summary>
    public AssetHandle<TNext> Then<TNext>(Func<AssetHandle<T>, AssetHandle<TNext>> next) where TNext : class
    {
        var chained = new AssetHandle<TNext>();
        Follow(chained, next).Forget(this);
        return chained;
    }

    internal void Succeed(T? value)
    {
        Value = value;
        _completion.TrySetResult(value);
    }

    internal void Fail(Exception exception)
    {
        Error = exception.Message;
        _completion.TrySetException(exception);
    }

    private async Task Follow<TNext>(AssetHandle<TNext> chained, Func<AssetHandle<T>, AssetHandle<TNext>> next) where TNext : class
    {
        TNext? value;
        try
        {
            await this;
            value = await next(this);
        }
        catch (Exception exception)
        {
            chained.Fail(exception);
            return;
        }
        chained.Succeed(value);
    }
}
