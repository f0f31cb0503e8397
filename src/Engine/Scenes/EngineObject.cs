using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Base of scene objects and components. A destroyed one compares equal to null, so code that keeps a reference
/// to something another system destroyed reads it as absent.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aAbsent = a is null || a.IsDestroyed;
        var bAbsent = b is null || b.IsDestroyed;
        if (aAbsent || bAbsent)
            return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Name;

    /// <summary>Destroys at the end of the frame (or after a delay of scaled time); objects outside a live scene go at once.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        var runtime = RuntimeOf(target);
        if (runtime is null)
            DestroyDetached(target);
        else
            runtime.Destroy(target, delaySeconds);
    }

    /// <summary>
    /// Copies a template hierarchy, names the copy after it with "(Clone)", lets <paramref name="beforeAwake"/>
    /// prepare it (injection) and puts it under <paramref name="parent"/> or at the root of the active scene. The copy
    /// starts at its template's world pose; under a parent that pose is kept in the world or, by default, taken as
    /// the pose relative to the parent.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false,
        Action<GameObject>? beforeAwake = null)
    {
        var copy = CloneDetached(template, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
        beforeAwake?.Invoke(copy);
        Attach(copy, parent, worldPositionStays);
        return copy;
    }

    /// <summary>Copies a template and places the copy at a world pose before it awakens.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null,
        Action<GameObject>? beforeAwake = null)
    {
        var copy = CloneDetached(template, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
        var root = copy.Transform;
        root.LocalPosition = parent is null ? position : parent.InverseTransformPoint(position);
        root.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        beforeAwake?.Invoke(copy);
        Attach(copy, parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>Copies the template's whole object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, Action<GameObject>? beforeAwake = null) where T : Component
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneDetached(template.GameObject, map);
        beforeAwake?.Invoke(copy);
        Attach(copy, parent, worldPositionStays: false);
        return (T)map[template];
    }

    private static GameObject CloneDetached(GameObject template, Dictionary<object, object> map)
    {
        if (template.IsDestroyed)
            throw new ArgumentException($"Cannot instantiate '{template.Name}': it has been destroyed.", nameof(template));
        var copy = ObjectCloner.Clone(template, map);
        copy.Name = template.Name + "(Clone)";
        var source = template.Transform;
        copy.Transform.LocalPosition = source.Position;
        copy.Transform.LocalRotation = source.Rotation;
        copy.Transform.LocalScale = source.LossyScale;
        return copy;
    }

    private static void Attach(GameObject copy, Transform? parent, bool worldPositionStays)
    {
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays);
            return;
        }
        if (EngineRuntime.Current is not { } runtime)
            return;
        var scene = runtime.Scenes.ActiveScene;
        scene.AddRoot(copy);
        if (scene.IsLive)
            runtime.Components.RefreshHierarchy(copy);
    }

    private static EngineRuntime? RuntimeOf(EngineObject target)
    {
        var scene = target switch
        {
            GameObject gameObject => gameObject.Scene,
            Component component => component.GameObject.Scene,
            _ => null,
        };
        return scene is { IsLive: true } ? scene.Runtime : null;
    }

    private static void DestroyDetached(EngineObject target)
    {
        switch (target)
        {
            case GameObject gameObject:
                gameObject.Transform.Parent?.DetachChild(gameObject.Transform);
                gameObject.MarkDestroyedRecursive();
                break;
            case Component component:
                component.GameObject.RemoveComponent(component);
                component.MarkDestroyed();
                break;
        }
    }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference points at something that has not been destroyed.</summary>
    public static bool Exists(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
