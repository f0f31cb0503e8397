/*
 * Turns JSON object nodes into game objects with their components and reports bad nodes through
 * the shared ContentReader. The caller runs CreateTopLevel for each root node, then
 * PopulateComponents once, then LeaveOutIncomplete. Creation queues each component with its JSON,
 * population drains that queue and records what each component lacked and referred to, and the
 * last step uses those records to remove components that cannot work. Running population earlier
 * would leave references to objects not yet created unresolved.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Builds objects from the object nodes of a scene or template file in two passes: first every object and
/// component, so that references can name any of them, then the components' saved fields.
/// </summary>
internal sealed class ObjectTreeReader(ContentReader reader)
{
    private static readonly HashSet<string> NodeKeys =
        ["name", "id", "active", "layer", "tag", "position", "rotation", "scale", "components", "children"];

    /// <summary>
    /// Keys that Populate must not report as unknown fields; CreateComponent has already dealt with
    /// them.
    /// </summary>
    private static readonly HashSet<string> ComponentKeys = ["$type", "$enabled"];

    private readonly List<(Component Component, JObject Fields)> _pending = [];
    private readonly List<PopulatedComponent> _populated = [];

    /// <summary>
    /// Shares one table with the reader: an existing one is kept, otherwise a new one is stored
    /// there, so "$ref" fields resolve against the objects registered here.
    /// </summary>
    public SceneReferences References { get; } = reader.References ??= new SceneReferences();

    /// <summary>A top-level object: a root of <paramref name="scene"/>, or detached (a template) when it is null.</summary>
    public GameObject? CreateTopLevel(JToken node, Scene? scene)
    {
        var gameObject = Create(node, null, scene);
        if (gameObject is not null)
            References.AddTopLevel(gameObject);
        return gameObject;
    }

    /// <summary>Sets every component's saved fields; call once all objects of the file exist.</summary>
    public void PopulateComponents()
    {
        foreach (var (component, fields) in _pending)
        {
            // The reader's counters run over the whole file, so the difference around one Populate
            // call belongs to one component. With 3 references before and 5 after, its slice is
            // entries 3 and 4; the end is exclusive.
            var missingBefore = reader.MissingValues;
            var referencesBefore = reader.ReferencedComponents.Count;
            reader.Populate(component, fields, ComponentKeys);
            _populated.Add(new PopulatedComponent(component, fields, reader.MissingValues > missingBefore,
                referencesBefore, reader.ReferencedComponents.Count));
        }
        _pending.Clear();
    }

    /// <summary>
    /// Removes, before anything wakes, every component that lacks a value it needs (a required field, a reference
    /// that does not resolve), then every component that refers to one removed, so no code runs on a half-read
    /// component and its absence is what the rest of the game sees. Each removal is reported.
    /// </summary>
    public void LeaveOutIncomplete()
    {
        var leftOut = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var populated in _populated)
        {
            if (populated.IsMissingValues && !HandlesMissingValues(populated.Component))
                LeaveOut(populated, leftOut, "a value it needs is missing");
        }
        // Repeats until a pass removes nothing, because a removal can affect a component already
        // passed. If A refers to B, B to C, and C lacks a value, in that order, the first pass
        // removes B, the second A, and the third ends the loop. It must end, since each changing
        // pass adds a component to the set.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var populated in _populated)
            {
                if (leftOut.Contains(populated.Component) || HandlesMissingValues(populated.Component) ||
                    FirstLeftOutReference(populated, leftOut) is not { } needed)
                    continue;
                LeaveOut(populated, leftOut, $"it needs the {needed.GetType().Name} of '{needed.Name}', which is left out");
                changed = true;
            }
        }
        // Destruction waits until the set is final, as the reports above still read names of
        // components already left out.
        foreach (var component in leftOut)
            EngineObject.Destroy(component);
    }

    private static bool HandlesMissingValues(Component component) =>
        component.GetType().IsDefined(typeof(HandlesMissingValuesAttribute), inherit: true);

    private void LeaveOut(PopulatedComponent populated, HashSet<Component> leftOut, string reason)
    {
        leftOut.Add(populated.Component);
        var component = populated.Component;
        reader.Report(populated.Fields, $"{component.GetType().Name} of '{component.Name}' is left out of the scene: {reason}");
    }

    private Component? FirstLeftOutReference(PopulatedComponent populated, HashSet<Component> leftOut)
    {
        for (var i = populated.ReferencesStart; i < populated.ReferencesEnd; i++)
        {
            if (leftOut.Contains(reader.ReferencedComponents[i]))
                return reader.ReferencedComponents[i];
        }
        return null;
    }

    /// <summary>
    /// Builds a node and then, recursively, its children. Only a root is given the scene; a child
    /// is attached through its parent's transform. Apart from a token that is not an object,
    /// problems are reported and the rest of the node is still read, so one load shows as many
    /// errors as it can.
    /// </summary>
    private GameObject? Create(JToken token, Transform? parent, Scene? scene)
    {
        if (token is not JObject node)
        {
            reader.Report(token, "an object node is a JSON object");
            return null;
        }
        foreach (var property in node.Properties())
        {
            if (!NodeKeys.Contains(property.Name))
                reader.Report(property, $"unknown object key '{property.Name}'");
        }

        var name = ReadString(node, "name");
        if (name is null)
            reader.Report(JsonPaths.Combine(node.Path, "name"), "is required", ContentJson.LineOf(node));
        // A missing name is already reported; the fallback lets the object and its children be
        // built anyway.
        var gameObject = new GameObject(name ?? "GameObject", parent is null ? scene : null);
        if (parent is not null)
            gameObject.Transform.SetParent(parent, false);

        if (ReadString(node, "id") is { } id && !References.TryAddId(id, gameObject))
            reader.Report(node["id"]!, $"id '{id}' is used twice in this file");
        if (ReadString(node, "tag") is { } tag)
            gameObject.Tag = tag;
        if (ReadString(node, "layer") is { } layerName)
        {
            // A negative result means the name is not in the table, and the object then keeps the
            // layer it was created with.
            var layer = reader.Layers.NameToLayer(layerName);
            if (layer < 0)
                reader.Report(node["layer"]!, $"unknown layer '{layerName}'");
            else
                gameObject.Layer = layer;
        }
        if (node["position"] is { } position)
            gameObject.Transform.LocalPosition = reader.ReadPlain<Vector3>(position);
        if (node["rotation"] is { } rotation)
            gameObject.Transform.LocalRotation = Rotations.Euler(reader.ReadPlain<Vector3>(rotation));
        if (node["scale"] is { } scale)
            gameObject.Transform.LocalScale = reader.ReadPlain<Vector3>(scale);

        // Components are only created here; their fields wait in the pending list, since a "$ref"
        // may name an object further down the file.
        foreach (var component in ArrayOf(node, "components"))
            CreateComponent(component, gameObject);
        foreach (var child in ArrayOf(node, "children"))
            Create(child, gameObject.Transform, null);

        if (node["active"] is { } active && !reader.ReadPlain<bool>(active))
            gameObject.SetActive(false);
        return gameObject;
    }

    private void CreateComponent(JToken token, GameObject gameObject)
    {
        if (token is not JObject fields || !fields.ContainsKey("$type"))
        {
            reader.Report(token, "a component is an object with a \"$type\" naming its registered class");
            return;
        }
        // CreateInstance has reported the reason when it returns null, including a registered
        // class that is not a component, so nothing is added here.
        if (reader.CreateInstance(fields, typeof(Component)) is not Component component)
            return;
        gameObject.AddComponent(component);
        if (fields["$enabled"] is { } enabled)
            component.Enabled = reader.ReadPlain<bool>(enabled);
        _pending.Add((component, fields));
    }

    /// <summary>
    /// Null stands for both an absent key and a value of another kind; only the latter is reported
    /// here, so a caller that needs the key must report its absence.
    /// </summary>
    private string? ReadString(JObject node, string key)
    {
        if (node[key] is not { } token)
            return null;
        if (token.Type == JTokenType.String)
            return (string)token!;
        reader.Report(token, $"'{key}' is a text");
        return null;
    }

    /// <summary>
    /// An absent key or a value that is not a list gives an empty array, so callers can loop
    /// without a null check.
    /// </summary>
    private JArray ArrayOf(JObject node, string key)
    {
        if (node[key] is not { } token)
            return [];
        if (token is JArray array)
            return array;
        reader.Report(token, $"'{key}' is a list");
        return [];
    }

    /// <summary>A component whose fields were read: whether a value was missing, and its slice of the file's references.</summary>
    private sealed record PopulatedComponent(
        Component Component, JObject Fields, bool IsMissingValues, int ReferencesStart, int ReferencesEnd);
}
