/*
 * Creates objects by reflection, following the cached InjectionPlan of their type. Create gathers
 * the constructor arguments, invokes the constructor, then passes the instance to InjectMembers,
 * which sets the fields and calls the methods in plan order. Dependencies come from the Autofac
 * context, and the shared ResolutionTrace is consulted before each Resolve so that a cycle fails
 * with a readable chain instead of recursing.
 */
using System.Reflection;
using Autofac;

namespace Engine.Injection;

/// <summary>Builds objects through their constructor and fills their [Inject] fields and methods from a container scope.</summary>
internal static class Injector
{
    /// <summary>
    /// Without this flag reflection would wrap failures in TargetInvocationException, which would
    /// hide the real message and defeat the exception filter in Invoke.
    /// </summary>
    private const BindingFlags INVOKE = BindingFlags.DoNotWrapExceptions;

    /// <summary>Constructs <paramref name="type"/>; a constructor parameter takes the first unused extra argument of its type.</summary>
    public static object Create(Type type, IComponentContext context, ResolutionTrace trace, object[]? extraArguments = null)
    {
        var plan = InjectionPlan.For(type);
        var constructor = plan.Constructor
                          ?? throw new InjectionException($"{TypeNames.Of(type)} has no public constructor to build it with.");
        var parameters = plan.ConstructorParameters;
        var arguments = new object?[parameters.Length];
        var used = extraArguments is null ? null : new bool[extraArguments.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            // Extra arguments win over bindings, even when the parameter's type is registered.
            arguments[i] = TakeExtraArgument(parameters[i].ParameterType, extraArguments, used, out var extra)
                ? extra
                : ResolveParameter(context, parameters[i], trace);
        }
        var instance = Invoke(type, () => constructor.Invoke(INVOKE, null, arguments, null));
        InjectMembers(instance, plan, context, trace);
        return instance;
    }

    /// <summary>
    /// Fields are filled before any method runs, so an injection method can already use them.
    /// </summary>
    public static void InjectMembers(object target, InjectionPlan plan, IComponentContext context, ResolutionTrace trace)
    {
        for (var f = 0; f < plan.Fields.Length; f++)
        {
            var field = plan.Fields[f];
            if (!context.IsRegistered(field.FieldType))
            {
                // Skipping leaves the field as the constructor or its initialiser set it.
                if (plan.OptionalFields[f])
                    continue;
                throw InjectionException.Missing(field.FieldType, trace.Chain);
            }
            trace.ThrowOnCycle(context, field.FieldType);
            field.SetValue(target, context.Resolve(field.FieldType));
        }
        for (var m = 0; m < plan.Methods.Length; m++)
        {
            var method = plan.Methods[m];
            var parameters = plan.MethodParameters[m];
            var arguments = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
                arguments[i] = ResolveParameter(context, parameters[i], trace);
            Invoke(target.GetType(), () => method.Invoke(target, INVOKE, null, arguments, null));
        }
    }

    private static object? ResolveParameter(IComponentContext context, ParameterInfo parameter, ResolutionTrace trace)
    {
        var type = parameter.ParameterType;
        if (!context.IsRegistered(type))
        {
            // A default value makes a parameter optional, but only when its type has no binding; a
            // registered type is still resolved.
            if (parameter.HasDefaultValue)
                return parameter.DefaultValue;
            throw InjectionException.Missing(type, trace.Chain);
        }
        trace.ThrowOnCycle(context, type);
        return context.Resolve(type);
    }

    /// <summary>
    /// Each extra argument is used once, in array order: for parameters (string a, string b) and
    /// extras "x", "y", a takes "x" and b takes "y". Subtypes match too, so a loosely typed
    /// parameter can take an argument before a later, more specific one.
    /// </summary>
    private static bool TakeExtraArgument(Type parameterType, object[]? extraArguments, bool[]? used, out object? argument)
    {
        argument = null;
        if (extraArguments is null)
            return false;
        for (var i = 0; i < extraArguments.Length; i++)
        {
            if (used![i] || !parameterType.IsInstanceOfType(extraArguments[i]))
                continue;
            used[i] = true;
            argument = extraArguments[i];
            return true;
        }
        return false;
    }

    /// <summary>Runs a constructor or injection method; what it throws is reported against the type it was building.</summary>
    private static object Invoke(Type type, Func<object?> call)
    {
        try
        {
            // Void injection methods return null here, and InjectMembers ignores the result; only
            // Create uses it.
            return call()!;
        }
        catch (Exception exception) when (exception is not InjectionException and not Autofac.Core.DependencyResolutionException)
        {
            // InjectionException and Autofac's resolution errors pass the filter unchanged, so a
            // nested failure is not wrapped again here.
            throw new InjectionException($"Building {TypeNames.Of(type)} failed: {exception.Message}", exception);
        }
    }
}
