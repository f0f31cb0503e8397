using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>Makes the process a data record names, and looks up the services a running process uses.</summary>
internal static class QuestProcesses
{
    /// <summary>A new <typeparamref name="T"/> of that class; none when the class is missing, abstract, of another kind or needs arguments.</summary>
    public static T? Create<T>(Type? type) where T : class
    {
        if (type is null || type.IsAbstract || !typeof(T).IsAssignableFrom(type))
            return null;
        return type.GetConstructor(Type.EmptyTypes)?.Invoke(null) as T;
    }

    /// <summary>A service of the container a process was given; a process asks only while it is active.</summary>
    public static T Resolve<T>(Container? container, IQuestProcess process) where T : class =>
        (container ?? throw new InvalidOperationException($"{process.GetType().Name} has no container to look up {typeof(T).Name}."))
        .Resolve<T>();
}
