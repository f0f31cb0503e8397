using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Works out ahead of time how content reads a set of types and every type their members hold. Content reading
/// otherwise does this reflection the first time it meets each type, which is most of what a cold start spends
/// reading. The work is kept and shared, and safe on a worker thread while content is read elsewhere.
/// </summary>
public static class ContentContracts
{
    /// <summary>Prepares <paramref name="types"/> and the types they reach; returns how many were prepared.</summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types);
        while (pending.TryPop(out var type))
        {
            if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.ContainsGenericParameters || !seen.Add(type))
                continue;
            switch (ContentContractResolver.Instance.ResolveContract(type))
            {
                case JsonObjectContract contract:
                    ContentContractResolver.Instance.RequiredProperties(contract);
                    foreach (var property in contract.Properties)
                    {
                        if (property.PropertyType is { } member)
                            pending.Push(member);
                    }
                    break;
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract { DictionaryValueType: { } value }:
                    pending.Push(value);
                    break;
            }
        }
        return seen.Count;
    }
}
