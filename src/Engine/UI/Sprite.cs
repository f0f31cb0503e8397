using Engine.Mathematics;
namespace Engine.UI;

/// <summary>
/// A picture for the UI: a texture named by its content path (for example "ui/button.png"), the part of it to use in
/// texture pixels from its top-left corner (the whole texture when <see cref="Source"/> is null) and the nine-slice
/// borders in texture pixels. Shared by every image that shows it.
/// </summary>
public sealed class Sprite(string texture, Rect? source = null, Borders border = default)
{
    public string Texture { get; } = texture;

    public Rect? Source { get; } = source;

    public Borders Border { get; } = border;

    public override string ToString() => Texture;
}

/// <summary>A font named by its content path (for example "fonts/Main.ttf"); the painter loads and caches it.</summary>
public sealed class Font(string name)
{
    public static readonly Font Default = new("default");

    public string Name { get; } = name;

    public override string ToString() => Name;
}
