/*
 * Plays recorded command lists into byte arrays, one per render texture, and answers pixel reads
 * from those same arrays. Execute walks the list with a current target and view; each mesh goes
 * through DrawMesh, which places and orients its triangles, then FillTriangle, which shades the
 * covered pixels and writes them. Shaders get this device as their texel source, so a draw can
 * sample what earlier draws left. Nothing compares depth, so later triangles land over earlier
 * ones. The pixel table is the only state kept between calls; target and view start afresh with
 * each list.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>
/// The graphics device on the CPU: keeps 8-bit RGBA pixels for each render texture drawn into and fills the
/// triangles of drawn meshes, pixel centres inside a triangle covered once (shared edges go to one side only, so
/// blended quads leave no seam). Texture coordinates and vertex colours are interpolated across a triangle by its
/// screen-space weights, which suits the flat orthographic drawing it serves. It runs where no GPU context exists
/// (tests, tools, the headless game) and for the small textures the interface scratches and measures.
/// </summary>
public sealed class SoftwareRaster : IGraphicsDevice
{
    /// <summary>
    /// Keyed by the texture object and holding it weakly, so an entry does not keep its texture
    /// alive and goes once the texture is collected, even without Release.
    /// </summary>
    private readonly ConditionalWeakTable<RenderTexture, Pixels> _pixels = new();

    public void Execute(CommandBuffer commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        RenderTexture? texture = null;
        Pixels? target = null;
        // Until a view is set, vertices moved by their model matrix are taken as clip space. A
        // view set later stays in force across target changes.
        var viewProjection = Matrix4x4.Identity;
        var list = commands.Commands;
        for (var i = 0; i < list.Count; i++)
        {
            var command = list[i];
            switch (command.Kind)
            {
                case RenderCommandKind.SetTarget:
                    texture = command.Target;
                    // Binding a target is what creates its buffer, so a texture that is bound but
                    // never drawn into reads as zeros.
                    target = texture is null ? null : PixelsOf(texture);
                    break;
                // Without a target the guard fails and no other case matches, so the clear is
                // skipped without an error; draws behave the same way.
                case RenderCommandKind.ClearColor when target is not null:
                    Fill(target, command.Color);
                    break;
                case RenderCommandKind.SetViewProjection:
                    viewProjection = command.Matrix;
                    break;
                case RenderCommandKind.DrawMesh when target is not null && texture is not null:
                    // System.Numerics multiplies row vectors from the left, so the model matrix
                    // must come first. The recorder must have set both mesh and material on a draw
                    // command.
                    DrawMesh(texture, target, command.Mesh!, command.Matrix * viewProjection, command.Material!);
                    break;
            }
        }
    }

    public Color ReadPixel(RenderTexture texture, int x, int y) => Texel(texture, x, y);

    public void ReadAlpha(RenderTexture texture, Span<byte> into)
    {
        var count = texture.Width * texture.Height;
        if (into.Length < count) throw new ArgumentException($"{count} bytes are needed for {texture}, not {into.Length}.", nameof(into));
        if (!_pixels.TryGetValue(texture, out var pixels))
        {
            // A texture with no buffer reads as fully transparent. Only the first count bytes are
            // cleared; a longer span keeps its tail.
            into[..count].Clear();
            return;
        }
        for (var i = 0; i < count; i++) into[i] = pixels.Rgba[i * 4 + 3];
    }

    /// <summary>
    /// Zero while no buffer exists, which includes the time after Release.
    /// </summary>
    public int VersionOf(RenderTexture texture) => _pixels.TryGetValue(texture, out var pixels) ? pixels.Version : 0;

    public void Release(RenderTexture texture) => _pixels.Remove(texture);

    public Color Texel(ITexture texture, int x, int y)
    {
        switch (texture)
        {
            case ImageTexture image:
                return image.GetPixel(x, y);
            case RenderTexture render when _pixels.TryGetValue(render, out var pixels):
                // Rows lie bottom first, four bytes a pixel. In a 4 × 3 texture, (5, 1) clamps to
                // x = 3 and gives (1 * 4 + 3) * 4 = 28.
                var at = (Math.Clamp(y, 0, render.Height - 1) * render.Width + Math.Clamp(x, 0, render.Width - 1)) * 4;
                var rgba = pixels.Rgba;
                return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
            default:
                return new Color(0, 0, 0, 0);
        }
    }

    /// <summary>
    /// The buffer's length is fixed from the texture's size on first use; later calls return the
    /// same buffer.
    /// </summary>
    private Pixels PixelsOf(RenderTexture texture) => _pixels.GetValue(texture, t => new Pixels(t.Width * t.Height * 4));

    private static void Fill(Pixels target, Color color)
    {
        var (r, g, b, a) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        var rgba = target.Rgba;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }
        target.Version++;
    }

    private void DrawMesh(RenderTexture texture, Pixels target, Mesh mesh, Matrix4x4 modelViewProjection, Material material)
    {
        // A material without a shader draws nothing and leaves the version as it was.
        if (material.Shader is not { } shader) return;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var blend = shader.Blend(material);
        var size = new Vector2(texture.Width, texture.Height);
        // One or two indices left over at the end are ignored: seven indices give two triangles.
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            int i0 = indices[t], i1 = indices[t + 1], i2 = indices[t + 2];
            var a = ToPixels(vertices[i0], modelViewProjection, size);
            var b = ToPixels(vertices[i1], modelViewProjection, size);
            var c = ToPixels(vertices[i2], modelViewProjection, size);
            var area = Edge(a, b, c);
            // A triangle with almost no area covers nothing useful, and its area is the divisor
            // for the weights later on.
            if (MathF.Abs(area) < 1e-12f) continue;
            // The coverage test needs counter-clockwise corners, so a clockwise triangle has two
            // swapped. The indices swap too, keeping each texture coordinate and colour with its
            // vertex. Both windings are therefore drawn.
            if (area < 0)
            {
                (b, c) = (c, b);
                (i1, i2) = (i2, i1);
                area = -area;
            }
            // Texture coordinates and colours may be left out entirely, but a list that is not
            // empty must reach every index used.
            var corners = new Corner(
                uvs.Count > 0 ? uvs[i0] : Vector2.Zero, uvs.Count > 0 ? uvs[i1] : Vector2.Zero, uvs.Count > 0 ? uvs[i2] : Vector2.Zero,
                colors.Count > 0 ? colors[i0] : Color.White, colors.Count > 0 ? colors[i1] : Color.White, colors.Count > 0 ? colors[i2] : Color.White);
            FillTriangle(texture, target, a, b, c, area, corners, material, shader, blend);
        }
        target.Version++;
    }

    private void FillTriangle(RenderTexture texture, Pixels target, Vector2 a, Vector2 b, Vector2 c, float area, in Corner corners,
        Material material, Shader shader, BlendOp? blend)
    {
        // The bounding box is cut to the texture, which keeps the byte offsets in range; a
        // triangle wholly outside gives empty loops.
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Each corner's weight comes from the edge opposite it, so its tie rule must look at that
        // same edge.
        bool topLeftA = IsTopLeft(b, c), topLeftB = IsTopLeft(c, a), topLeftC = IsTopLeft(a, b);
        var rgba = target.Rgba;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Edge(b, c, p), wb = Edge(c, a, p), wc = Edge(a, b, p);
                if (!Covers(wa, topLeftA) || !Covers(wb, topLeftB) || !Covers(wc, topLeftC)) continue;
                // The three edge values add up to the area, so the weights sum to 1. For (0,0),
                // (4,0), (0,4) the area value is 16, and at (0.5, 0.5) the edges give 12, 2 and 2:
                // weights 0.75, 0.125 and 0.125.
                wa /= area;
                wb /= area;
                wc /= area;
                var uv = corners.UvA * wa + corners.UvB * wb + corners.UvC * wc;
                var tint = Mix(corners.ColorA, wa, corners.ColorB, wb, corners.ColorC, wc);
                var source = shader.Shade(new Fragment(material, uv, tint, this));
                var at = (y * texture.Width + x) * 4;
                Write(rgba, at, blend is { } op ? Blend(op, source, Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3])) : source);
            }
        }
    }

    /// <summary>
    /// Alpha goes through the same operation as the colour. Results may leave 0 to 1 and are
    /// clamped when written: source 0.25 on target 0.75 is stored as 0 by Subtract and as 0.5 by
    /// ReverseSubtract.
    /// </summary>
    private static Color Blend(BlendOp op, Color source, Color target) => op switch
    {
        BlendOp.Add => new Color(target.R + source.R, target.G + source.G, target.B + source.B, target.A + source.A),
        BlendOp.Subtract => new Color(source.R - target.R, source.G - target.G, source.B - target.B, source.A - target.A),
        BlendOp.ReverseSubtract => new Color(target.R - source.R, target.G - source.G, target.B - source.B, target.A - source.A),
        BlendOp.Min => new Color(MathF.Min(target.R, source.R), MathF.Min(target.G, source.G), MathF.Min(target.B, source.B), MathF.Min(target.A, source.A)),
        BlendOp.Max => new Color(MathF.Max(target.R, source.R), MathF.Max(target.G, source.G), MathF.Max(target.B, source.B), MathF.Max(target.A, source.A)),
        _ => source,
    };

    private static Color Mix(Color a, float wa, Color b, float wb, Color c, float wc) =>
        new(a.R * wa + b.R * wb + c.R * wc, a.G * wa + b.G * wb + c.G * wc, a.B * wa + b.B * wb + c.B * wc, a.A * wa + b.A * wb + c.A * wc);

    private static void Write(byte[] rgba, int at, Color color)
    {
        rgba[at] = ToByte(color.R);
        rgba[at + 1] = ToByte(color.G);
        rgba[at + 2] = ToByte(color.B);
        rgba[at + 3] = ToByte(color.A);
    }

    /// <summary>Clip space to the texture's pixels, y = 0 at the bottom.</summary>
    private static Vector2 ToPixels(Vector3 position, Matrix4x4 modelViewProjection, Vector2 size)
    {
        var clip = Vector4.Transform(new Vector4(position, 1), modelViewProjection);
        // A zero w is replaced by 1 to avoid dividing by it.
        var w = clip.W == 0 ? 1 : clip.W;
        return new Vector2((clip.X / w + 1) * 0.5f * size.X, (clip.Y / w + 1) * 0.5f * size.Y);
    }

    /// <summary>
    /// Twice the signed area of a, b, p: positive when p lies left of the line from a to b, with y
    /// up, and zero on it.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>Of a counter-clockwise triangle (y up): a left edge runs down, a top edge runs left.</summary>
    private static bool IsTopLeft(Vector2 from, Vector2 to) => from.Y > to.Y || (from.Y == to.Y && to.X < from.X);

    /// <summary>
    /// A centre exactly on an edge counts only for a top or left edge. Two triangles with the same
    /// winding run their shared edge in opposite directions, so just one of them takes the pixel.
    /// </summary>
    private static bool Covers(float weight, bool topLeft) => weight > 0 || (weight == 0 && topLeft);

    /// <summary>
    /// Clamping first keeps the cast within a byte. Halves round to even, so 0.5 becomes 127.5 and
    /// then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private readonly record struct Corner(Vector2 UvA, Vector2 UvB, Vector2 UvC, Color ColorA, Color ColorB, Color ColorC);

    /// <summary>
    /// A class, since the weak table needs a reference type and the version must change in place.
    /// New arrays are zeroed, which reads as transparent black.
    /// </summary>
    private sealed class Pixels(int bytes)
    {
        public readonly byte[] Rgba = new byte[bytes];
        public int Version;
    }
}
