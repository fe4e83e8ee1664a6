namespace Hextrail.Platform.Rendering;

/// <summary>
/// RGBA pixels made in code, 8 bits a channel, row 0 at the top. Every change bumps
/// <see cref="Version"/> so the backend knows to upload it again. Drawing helpers are in Texture.Painting.cs.
/// </summary>
public sealed partial class Texture
{
    private readonly byte[] pixels;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    /// <summary>A texture over existing RGBA bytes (row 0 at the top), e.g. a captured image.</summary>
    public Texture(int width, int height, byte[] rgba, string name = "Texture") : this(width, height, name)
    {
        if (rgba.Length != pixels.Length) throw new ArgumentException($"{width} x {height} RGBA needs {pixels.Length} bytes, not {rgba.Length}.", nameof(rgba));
        rgba.CopyTo(pixels, 0);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Blends neighbouring pixels when scaled (true) or shows them as sharp squares (false).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Grows with every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as RGBA bytes, row 0 first.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The backend's GPU copy and the version it holds.</summary>
    internal object BackendHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Write(Index(x, y), color);
        Version++;
    }

    public void Fill(Color color)
    {
        for (int i = 0; i < pixels.Length; i += 4) Write(i, color);
        Version++;
    }

    public byte[] EncodePng() => Png.Encode(Width, Height, pixels);

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {Width} x {Height} texture '{Name}'.");
        return (y * Width + x) * 4;
    }

    private void Write(int i, Color c)
    {
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
