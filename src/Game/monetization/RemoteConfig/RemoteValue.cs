using Engine.Diagnostics;

namespace Client.Services.RemoteConfiguration;

/// <summary>A value made in the editor that a remote value may replace, named by its override key.</summary>
public interface IRemoteValue
{
    string OverrideKey { get; }

    void UpdateRemoteValue(object remoteValue);
}

/// <summary>An editor value of <typeparamref name="T"/> with the key of the remote value that overrides it ("none": none).</summary>
public sealed class RemoteValue<T> : IRemoteValue
{
    public T value = default!;
    public string overrideKey = RemoteConfigValues.none;

    public RemoteValue()
    {
    }

    public RemoteValue(T value) => this.value = value;

    public RemoteValue(string overrideKey) => this.overrideKey = overrideKey;

    public RemoteValue(T value, string overrideKey)
    {
        this.value = value;
        this.overrideKey = overrideKey;
    }

    public string OverrideKey => overrideKey;

    public T Value
    {
        get => value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(this.value, value))
                this.value = value;
        }
    }

    public void UpdateRemoteValue(object remoteValue)
    {
        if (overrideKey == RemoteConfigValues.none)
            return;
        if (remoteValue is T typed)
            Value = typed;
        else
            Log.Error($"Remote value '{overrideKey}' is a {remoteValue.GetType().Name}, not a {typeof(T).Name}; the editor value stays.");
    }
}
