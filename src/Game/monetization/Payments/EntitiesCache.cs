using System.Reflection;

namespace Client.Common;

/// <summary>The concrete classes that may stand for each variant interface, in registry order; built once per interface.</summary>
public static class EntitiesCache
{
    private static readonly Dictionary<Type, IReadOnlyList<Type>> ByInterface = [];
    private static readonly Lock Gate = new();
    private static IReadOnlyList<Type> _allTypes = [];

    public static IReadOnlyList<Type> GetAllEntities<T>()
    {
        lock (Gate)
        {
            if (ByInterface.TryGetValue(typeof(T), out var cached))
                return cached;
            if (_allTypes.Count == 0)
                _allTypes = Entities.GetEntities();
            // An empty registry makes every loaded class a candidate: slower, same answer for classes that exist.
            var candidates = _allTypes.Count > 0 ? _allTypes : AllLoadedTypes();
            var matching = new List<Type>();
            foreach (var candidate in candidates)
            {
                if (typeof(T).IsAssignableFrom(candidate) && !candidate.IsInterface && !candidate.IsAbstract)
                    matching.Add(candidate);
            }
            ByInterface.Add(typeof(T), matching);
            return matching;
        }
    }

    private static List<Type> AllLoadedTypes()
    {
        var types = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            try
            {
                types.AddRange(assembly.GetTypes());
            }
            catch (ReflectionTypeLoadException partial)
            {
                foreach (var type in partial.Types)
                {
                    if (type is not null)
                        types.Add(type);
                }
            }
        }
        return types;
    }
}
