namespace Engine.Raylib;

/// <summary>A picture read back from the window: 8-bit red, green, blue and alpha per pixel, rows from the top.</summary>
public sealed class ScreenImage
{
    public const int BYTES_PER_PIXEL = 4;

    public ScreenImage(int width, int height, byte[] rgba)
    {
        if (width < 0 || height < 0 || rgba.Length != width * height * BYTES_PER_PIXEL)
            throw new ArgumentException($"A {width}x{height} picture needs {width * height * BYTES_PER_PIXEL} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }
}
