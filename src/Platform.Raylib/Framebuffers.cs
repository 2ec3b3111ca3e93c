using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>The render textures the desktop backend keeps pictures in, and copies between framebuffers.</summary>
internal static class Framebuffers
{
    /// <summary>
    /// Copies the pixels of <paramref name="area"/> (screen pixels, origin top-left) from one framebuffer onto another
    /// (0 is the window's), with their depth where both have one of the same format, and binds the one copied onto.
    /// </summary>
    public static void Copy(uint from, uint to, UI.RectF area, int framebufferHeight, bool withDepth)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, to);
        // The whole pixels a scissor of the area holds, so every pixel drawn over is copied first; GL counts rows from
        // the bottom.
        var pixels = ScissorRect.FromRect(area);
        Gl.Blit(pixels.X, framebufferHeight - pixels.Y - pixels.Height, pixels.Width, pixels.Height, withDepth);
        Rlgl.BindFramebuffer(Gl.Framebuffer, to);
    }

    /// <summary>
    /// Whether <paramref name="texture"/> already has the size; otherwise it is made anew at that size (none when it
    /// cannot be) and false is returned, its old picture being gone. With <paramref name="samples"/> it is a
    /// multisampled framebuffer of that many samples a pixel (see <see cref="IsMultisampled"/>).
    /// </summary>
    public static bool Fit(ref RenderTexture2D? texture, int width, int height, int samples = 0)
    {
        if (texture is { } kept && kept.Texture.Width == width && kept.Texture.Height == height && IsMultisampled(kept) == samples > 0) return true;
        if (texture is { } old) Unload(old);
        texture = null;
        if (width <= 0 || height <= 0) return false;
        if (samples > 0)
        {
            if (Gl.CreateMultisampled(width, height, samples) is { } made)
            {
                Multisampled[made.Framebuffer] = (made.Color, made.Depth, made.Sampled);
                // Raylib's texture mode takes the size from the texture; a multisampled one has no texture to be sampled.
                texture = new RenderTexture2D { Id = made.Framebuffer, Texture = new Texture2D { Width = width, Height = height } };
            }
            return false;
        }
        var created = Rl.LoadRenderTexture(width, height);
        if (Rl.IsRenderTextureValid(created)) texture = created;
        return false;
    }

    /// <summary>Whether <paramref name="texture"/> is a multisampled framebuffer: it is drawn into and copied from, never sampled.</summary>
    public static bool IsMultisampled(RenderTexture2D texture) => Multisampled.ContainsKey(texture.Id);

    /// <summary>Gives back a render texture made by <see cref="Fit"/>.</summary>
    public static void Unload(RenderTexture2D texture)
    {
        ForgetSharingDepth(texture.Id);
        if (Multisampled.Remove(texture.Id, out var buffers)) Gl.DeleteMultisampled(texture.Id, buffers.Color, buffers.Depth, buffers.Sampled);
        else Rl.UnloadRenderTexture(texture);
    }

    /// <summary>
    /// A framebuffer that draws into <paramref name="color"/>'s colour and <paramref name="depth"/>'s depth, two
    /// multisampled framebuffers made by <see cref="Fit"/> of one size: draws that test against a picture's depth without
    /// writing it need no copy of that depth. Made once for the two and given back with either; none where it cannot be.
    /// </summary>
    public static uint? SharingDepth(uint color, uint depth)
    {
        if (!Multisampled.TryGetValue(color, out var colorBuffers) || !Multisampled.TryGetValue(depth, out var depthBuffers)
            || colorBuffers.Sampled != depthBuffers.Sampled) return null;
        var key = (color, depth);
        if (Sharing.TryGetValue(key, out var made)) return made;
        if (Gl.CreateSharingDepth(colorBuffers.Color, depthBuffers.Depth, colorBuffers.Sampled) is not { } framebuffer) return null;
        Sharing[key] = framebuffer;
        return framebuffer;
    }

    // Gives back the framebuffers made by SharingDepth that draw into the framebuffer's buffers.
    private static void ForgetSharingDepth(uint framebuffer)
    {
        if (Sharing.Count == 0) return;
        foreach (var (key, shared) in Sharing)
        {
            if (key.Color != framebuffer && key.Depth != framebuffer) continue;
            Gl.DeleteFramebuffer(shared);
            Sharing.Remove(key);
        }
    }

    /// <summary>The multisampled colour and depth textures of a framebuffer made by <see cref="Fit"/>; none where they are renderbuffers.</summary>
    public static (uint Color, uint Depth)? Sampled(RenderTexture2D texture) =>
        Multisampled.TryGetValue(texture.Id, out var buffers) && buffers.Sampled ? (buffers.Color, buffers.Depth) : null;

    // The colour and depth of each multisampled framebuffer made, by its name, and whether they are textures.
    private static readonly Dictionary<uint, (uint Color, uint Depth, bool Sampled)> Multisampled = new();

    // The framebuffers drawing into one multisampled framebuffer's colour and another's depth, by the two's names.
    private static readonly Dictionary<(uint Color, uint Depth), uint> Sharing = new();
}
