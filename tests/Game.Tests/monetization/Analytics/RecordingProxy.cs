using System.Reflection;

namespace Game.Tests.monetization.Analytics;

/// <summary>
/// An interface implementation that records every call as its name and arguments and answers from a table by member
/// name (the type's default otherwise), for services whose calls a test reads back.
/// </summary>
#pragma warning disable CA1852 // the proxy generator derives from it, so it cannot be sealed
internal class RecordingProxy : DispatchProxy
#pragma warning restore CA1852
{
    public List<(string Name, object?[] Args)> Calls { get; } = [];

    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>Each call as "Name(arg, arg)": null as null, a dictionary as its JSON object.</summary>
    public List<string> Lines => Calls.Select(c => c.Name + "(" + string.Join(", ", c.Args.Select(Format)) + ")").ToList();

    private static string Format(object? arg) => arg switch
    {
        null => "null",
        Dictionary<string, object> data => System.Text.Json.JsonSerializer.Serialize(data),
        _ => Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture)!,
    };

    public static (T Service, RecordingProxy Recorder) Of<T>() where T : class
    {
        var service = Create<T, RecordingProxy>();
        return (service, (RecordingProxy)(object)service);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        Calls.Add((method.Name, args ?? []));
        if (Answers.TryGetValue(method.Name, out var answer))
            return answer;
        return method.ReturnType.IsValueType && method.ReturnType != typeof(void) ? Activator.CreateInstance(method.ReturnType) : null;
    }
}
