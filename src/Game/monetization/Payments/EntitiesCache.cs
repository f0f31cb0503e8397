namespace Client.Common;

/// <summary>
/// The classes of the <see cref="Entities"/> registry that may stand for each variant interface, in registry order;
/// built once per interface. A class missing from the registry is never a candidate.
/// </summary>
public static class EntitiesCache
{
    private static readonly Dictionary<Type, IReadOnlyList<Type>> ByInterface = [];
    private static readonly Lock Gate = new();

    public static IReadOnlyList<Type> GetAllEntities<T>()
    {
        lock (Gate)
        {
            if (ByInterface.TryGetValue(typeof(T), out var cached))
                return cached;
            var matching = new List<Type>();
            foreach (var candidate in Entities.GetEntities())
            {
                if (typeof(T).IsAssignableFrom(candidate) && !candidate.IsInterface && !candidate.IsAbstract)
                    matching.Add(candidate);
            }
            ByInterface.Add(typeof(T), matching);
            return matching;
        }
    }
}
