using Engine.Diagnostics;
using Engine.Scenes;

namespace Ostrel.Tools;

/// <summary>Log texts about scene objects, and logging each distinct message once across all levels.</summary>
public static class DebugTools
{
    /// <summary>Messages already logged by the pooled operations; never emptied.</summary>
    public static readonly HashSet<string> Pool = [];

    public static void LogObjectType<T>(T type, string message) => Log.Info("[" + typeof(T).Name + "] " + message);

    /// <summary>Root/Child/Leaf: the names of the ancestors from the root down, then the object's own.</summary>
    public static string ObjectPath(GameObject sceneObject)
    {
        var path = sceneObject.Name;
        for (var parent = sceneObject.Transform.Parent; parent is not null; parent = parent.Parent)
            path = parent.Name + "/" + path;
        return path;
    }

    public static void LogObjectPath(GameObject sceneObject) => Log.Info(ObjectPath(sceneObject));

    public static void LogObjectPath(GameObject sceneObject, string message) => Log.Info(ObjectPath(sceneObject) + " " + message);

    public static bool LogPool(string message, object? target = null) => LogOnce(LogLevel.Info, message, target);

    public static bool LogWarningPool(string message, object? target = null) => LogOnce(LogLevel.Warning, message, target);

    public static bool LogErrorPool(string message, object? target = null) => LogOnce(LogLevel.Error, message, target);

    private static bool LogOnce(LogLevel level, string message, object? target)
    {
        if (!Pool.Add(message))
            return false;
        Log.Current.Write(level, message, target, null);
        return true;
    }
}
