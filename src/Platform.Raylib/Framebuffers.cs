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
        // GL counts rows from the bottom.
        int x = (int)area.X, width = (int)area.Width, height = (int)area.Height;
        Gl.Blit(x, framebufferHeight - (int)area.Y - height, width, height, withDepth);
        Rlgl.BindFramebuffer(Gl.Framebuffer, to);
    }

    /// <summary>
    /// Whether <paramref name="texture"/> already has the size; otherwise it is made anew at that size (none when it
    /// cannot be) and false is returned, its old picture being gone.
    /// </summary>
    public static bool Fit(ref RenderTexture2D? texture, int width, int height)
    {
        if (texture is { } kept && kept.Texture.Width == width && kept.Texture.Height == height) return true;
        if (texture is { } old) Rl.UnloadRenderTexture(old);
        texture = null;
        if (width <= 0 || height <= 0) return false;
        var created = Rl.LoadRenderTexture(width, height);
        if (Rl.IsRenderTextureValid(created)) texture = created;
        return false;
    }
}
