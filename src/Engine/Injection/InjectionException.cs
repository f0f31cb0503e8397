/*
 * Turns wiring failures into messages that show the path leading to them. Missing and Cycle take
 * the chain of types under construction, outermost first, and TypeNames renders it as text joined
 * by arrows. Injector throws the missing-binding errors and ResolutionTrace the cycle errors, both
 * passing the trace's current chain.
 */
using System.Text;

namespace Engine.Injection;

/// <summary>A wiring bug: a missing binding, a dependency cycle, a bad binding or a constructor that threw.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    /// <summary>
    /// An empty chain means nothing was being built at the time, so the message names no
    /// dependants.
    /// </summary>
    internal static InjectionException Missing(Type service, IReadOnlyList<Type> chain) =>
        new(chain.Count == 0
            ? $"No binding for {TypeNames.Of(service)}."
            : $"No binding for {TypeNames.Of(service)}, needed by {TypeNames.Join(chain)}.");

    /// <summary>
    /// With A needing B and B needing A, the message ends in A -&gt; B -&gt; A.
    /// </summary>
    internal static InjectionException Cycle(IReadOnlyList<Type> chain, Type repeated) =>
        new($"Dependency cycle: {TypeNames.Join(chain)} -> {TypeNames.Of(repeated)}.");
}

/// <summary>Short, readable type names for error messages: "IReadOnlyList&lt;IFoo&gt;" rather than assembly-qualified ones.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        // Reflection names a generic type like Dictionary`2, so the name is cut at the backtick
        // and the arguments are added recursively, giving Dictionary<String, Int32>.
        var builder = new StringBuilder(type.Name[..type.Name.IndexOf('`')]).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
            builder.Append(i == 0 ? "" : ", ").Append(Of(arguments[i]));
        return builder.Append('>').ToString();
    }

    public static string Join(IReadOnlyList<Type> chain)
    {
        var builder = new StringBuilder();
        for (var i = 0; i < chain.Count; i++)
            builder.Append(i == 0 ? "" : " -> ").Append(Of(chain[i]));
        return builder.ToString();
    }
}
