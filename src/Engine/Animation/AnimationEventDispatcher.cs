using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Calls an event's named operation on every component of the target object that declares it, taking the event
/// itself, its text, integer or float argument, or nothing: a clip's events on the animated object, a scene event's
/// calls on the objects they name.
/// </summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> Receivers = new();

    public static void Dispatch(Animator animator, AnimationEvent animationEvent) => Dispatch(animator.GameObject, animator.Name, animationEvent);

    public static void Dispatch(GameObject target, string senderName, AnimationEvent animationEvent)
    {
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            var receiver = Receivers.GetOrAdd((component.GetType(), animationEvent.FunctionName), static key => Find(key.Item1, key.Item2));
            if (receiver is null)
                continue;
            handled = true;
            // Logged here so the clip still moves past the event; thrown on, it would be raised again every frame.
            try
            {
                receiver.Value.Invoke(component, animationEvent);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        if (!handled)
            Log.Warning($"AnimationEvent '{animationEvent.FunctionName}' on '{senderName}' has no receiver.", target);
    }

    private static Receiver? Find(Type type, string name)
    {
        const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? best = null;
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(FLAGS | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 1 && ArgumentOf(parameters[0].ParameterType) is not null)
                    return new Receiver(method, ArgumentOf(parameters[0].ParameterType)!);
                if (parameters.Length == 0)
                    best ??= method;
            }
        }
        return best is null ? null : new Receiver(best, null);
    }

    private static Func<AnimationEvent, object>? ArgumentOf(Type type)
    {
        if (type == typeof(AnimationEvent))
            return e => e;
        if (type == typeof(string))
            return e => e.StringParameter;
        if (type == typeof(int))
            return e => e.IntParameter;
        if (type == typeof(float))
            return e => e.FloatParameter;
        return null;
    }

    private readonly record struct Receiver(MethodInfo Method, Func<AnimationEvent, object>? Argument)
    {
        public void Invoke(Component component, AnimationEvent animationEvent) =>
            Method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, Argument is null ? null : [Argument(animationEvent)], null);
    }
}
