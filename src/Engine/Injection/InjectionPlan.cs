using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Injection;

/// <summary>How to build and fill one type: its constructor and its [Inject] fields and methods, base classes first.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags DECLARED_INSTANCE_MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    private InjectionPlan(Type type)
    {
        Constructor = ChooseConstructor(type);
        ConstructorParameters = Constructor?.GetParameters() ?? [];
        var fields = new List<FieldInfo>();
        var methods = new List<MethodInfo>();
        var hierarchy = new List<Type>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            hierarchy.Insert(0, current);
        foreach (var declaring in hierarchy)
        {
            foreach (var field in declaring.GetFields(DECLARED_INSTANCE_MEMBERS))
            {
                if (field.IsDefined(typeof(InjectAttribute), false))
                    fields.Add(field);
            }
            foreach (var method in declaring.GetMethods(DECLARED_INSTANCE_MEMBERS))
            {
                // An override runs through its base declaration's virtual call, so it is not called twice.
                if (method.IsDefined(typeof(InjectAttribute), false) && method.GetBaseDefinition() == method)
                    methods.Add(method);
            }
        }
        Fields = fields.ToArray();
        OptionalFields = Array.ConvertAll(Fields, f => f.GetCustomAttribute<InjectAttribute>()!.Optional);
        Methods = methods.ToArray();
        MethodParameters = Array.ConvertAll(Methods, m => m.GetParameters());
    }

    public ConstructorInfo? Constructor { get; }

    public ParameterInfo[] ConstructorParameters { get; }

    public FieldInfo[] Fields { get; }

    /// <summary>Per field: whether a missing binding leaves it at its default.</summary>
    public bool[] OptionalFields { get; }

    public MethodInfo[] Methods { get; }

    public ParameterInfo[][] MethodParameters { get; }

    public bool HasMembers => Fields.Length > 0 || Methods.Length > 0;

    public static InjectionPlan For(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    /// <summary>The constructor marked [Inject], else the public one taking the most parameters.</summary>
    private static ConstructorInfo? ChooseConstructor(Type type)
    {
        ConstructorInfo? chosen = null;
        foreach (var constructor in type.GetConstructors())
        {
            if (constructor.IsDefined(typeof(InjectAttribute), false))
                return constructor;
            if (chosen is null || constructor.GetParameters().Length > chosen.GetParameters().Length)
                chosen = constructor;
        }
        return chosen;
    }
}
