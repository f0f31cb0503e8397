using Engine.Diagnostics;
using Engine.Scenes;

namespace Client.Services.RemoteConfiguration;

/// <summary>A tunable value of editor-made configuration that a remote value of the same name replaces.</summary>
[Serializable]
public class RemoteValue<T> : IRemoteValue
{
    [SerializeField] private T _value = default!;
    [SerializeField] private string _overrideKey = RemoteConfigValues.none;

    public RemoteValue()
    {
    }

    public RemoteValue(T value) => _value = value;

    public RemoteValue(string overrideKey) => _overrideKey = overrideKey;

    public RemoteValue(T value, string overrideKey)
    {
        _value = value;
        _overrideKey = overrideKey;
    }

    public string OverrideKey => _overrideKey;

    public T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
                _value = value;
        }
    }

    /// <summary>
    /// Takes the remote value; an int or float of the other kind converts when it is exact, any other type mismatch is
    /// logged and the value kept.
    /// </summary>
    public void UpdateRemoteValue(object remoteValue)
    {
        if (_overrideKey == RemoteConfigValues.none)
            return;
        if (TryConvert(remoteValue, out var converted))
            Value = converted;
        else
            Log.Warning($"Remote value '{_overrideKey}' is a {remoteValue?.GetType().Name ?? "null"}, not a {typeof(T).Name}; {_value} stays.");
    }

    private static bool TryConvert(object remoteValue, out T converted)
    {
        switch (remoteValue)
        {
            case T same:
                converted = same;
                return true;
            case float number when typeof(T) == typeof(int) && number == MathF.Round(number) && number is >= int.MinValue and <= int.MaxValue:
                converted = (T)(object)(int)number;
                return true;
            case int integer when typeof(T) == typeof(float) && (int)(float)integer == integer:
                converted = (T)(object)(float)integer;
                return true;
            default:
                converted = default!;
                return false;
        }
    }
}
