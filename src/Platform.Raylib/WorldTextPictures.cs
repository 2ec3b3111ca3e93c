using System.Numerics;
using Platform.World;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The world's texts as pictures standing in the world: each text seen through a screen camera is drawn once into a
/// texture of its own at the pixel size that camera shows it at (whole pixels, so it stays sharp), and drawn anew only
/// when its text, font, size, colour or shadow changes. A pass draws the pictures as quads facing its camera, sized so
/// a texture pixel covers a screen pixel, with the depth test on and depth writes off: a mesh in front hides the text.
/// A picture no frame has shown for a while gives its texture back.
/// </summary>
internal sealed class WorldTextPictures(RaylibFonts fonts) : IDisposable
{
    // Room around the lines for the shadow and the glyphs' soft edges.
    private const int Padding = 2;

    private readonly Dictionary<(WorldText Text, Camera Camera), Picture> _pictures = new();
    private readonly List<(WorldText, Camera)> _stale = new();

    private sealed class Picture
    {
        public RenderTexture2D? Texture;
        public string Text = string.Empty;
        public string Font = string.Empty;
        public float Size;
        public UI.Color Color;
        public bool Shadow;
        public bool Shown;
        public Vector2 Extent;
        public int LastFrame;
    }

    /// <summary>
    /// Readies the pictures of every text the screen's passes of <paramref name="frame"/> show, outside any target:
    /// a picture whose look changed is drawn into its texture anew.
    /// </summary>
    public void Prepare(WorldFrame frame, int frameNumber)
    {
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            var pass = frame.Passes[p];
            foreach (var text in pass.Texts)
            {
                if (!_pictures.TryGetValue((text, pass.Camera), out var picture))
                {
                    picture = new Picture();
                    _pictures[(text, pass.Camera)] = picture;
                }
                picture.LastFrame = frameNumber;
                picture.Shown = text.Place(pass.Camera, fonts, out var screen, out var size);
                if (!picture.Shown) continue;
                size = MathF.Max(1, MathF.Round(size));
                var shadow = text.FontMaterial == WorldText.ShadowMaterial;
                if (picture.Texture is null || picture.Text != text.Text || picture.Font != text.Font || picture.Size != size
                    || picture.Color != text.Color || picture.Shadow != shadow)
                    Paint(picture, text, size, shadow);
                var texture = picture.Texture!.Value.Texture;
                picture.Extent = new Vector2(texture.Width, texture.Height) / pass.Camera.PixelsPerWorldUnitAt(screen.Z);
            }
        }
    }

    private void Paint(Picture picture, WorldText text, float size, bool shadow)
    {
        var lines = text.Lines;
        var lineHeight = fonts.LineHeight(text.Font, size);
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, fonts.MeasureWidth(text.Font, size, line));
        var width = (int)MathF.Ceiling(widest) + 2 * Padding;
        var height = (int)MathF.Ceiling(lineHeight * lines.Length) + 2 * Padding;
        if (picture.Texture is { } old && (old.Texture.Width != width || old.Texture.Height != height))
        {
            Rl.UnloadRenderTexture(old);
            picture.Texture = null;
        }
        picture.Texture ??= Rl.LoadRenderTexture(width, height);
        Rl.BeginTextureMode(picture.Texture.Value);
        Rl.ClearBackground(new Color(0, 0, 0, 0));
        // Premultiplied into the clear texture: colour times alpha, alpha adding up, as the quad's blending expects.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        var top = (float)Padding;
        foreach (var line in lines)
        {
            var left = (width - fonts.MeasureWidth(text.Font, size, line)) / 2;
            if (shadow) fonts.Draw(text.Font, size, line, new Vector2(left + WorldText.ShadowOffset, top + WorldText.ShadowOffset), text.ShadowUnder.ToRaylib());
            fonts.Draw(text.Font, size, line, new Vector2(left, top), text.Color.ToRaylib());
            top += lineHeight;
        }
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        picture.Text = text.Text;
        picture.Font = text.Font;
        picture.Size = size;
        picture.Color = text.Color;
        picture.Shadow = shadow;
    }

    /// <summary>
    /// Draws the pass's texts (readied by <see cref="Prepare"/>) within its 3D state, under the depth test it set and
    /// with depth writes off; the count drawn.
    /// </summary>
    public int Draw(CameraPass pass)
    {
        if (pass.Texts.Count == 0 || !Matrix4x4.Invert(pass.WorldToCamera, out var cameraToWorld)) return 0;
        var right = new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13);
        var up = new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23);
        var drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var text in pass.Texts)
        {
            if (!_pictures.TryGetValue((text, pass.Camera), out var picture) || !picture.Shown || picture.Texture is not { } texture) continue;
            var centre = text.Transform.Position;
            var across = right * (picture.Extent.X / 2);
            var down = up * (picture.Extent.Y / 2);
            Rlgl.SetTexture(texture.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            // A render texture's rows run bottom to top: its top row is at v = 1.
            Vertex(0, 1, centre - across + down);
            Vertex(0, 0, centre - across - down);
            Vertex(1, 0, centre + across - down);
            Vertex(1, 1, centre + across + down);
            Rlgl.End();
            Rlgl.SetTexture(0);
            drawn++;
        }
        Rlgl.DrawRenderBatchActive();
        Rl.EndBlendMode();
        return drawn;
    }

    private static void Vertex(float u, float v, Vector3 position)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>Gives back the textures of pictures no frame has shown for more than <paramref name="afterFrames"/> frames.</summary>
    public void EvictUnused(int frameNumber, int afterFrames)
    {
        _stale.Clear();
        foreach (var (key, picture) in _pictures)
        {
            if (frameNumber - picture.LastFrame > afterFrames) _stale.Add(key);
        }
        foreach (var key in _stale)
        {
            if (_pictures[key].Texture is { } texture) Rl.UnloadRenderTexture(texture);
            _pictures.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
        {
            if (picture.Texture is { } texture) Rl.UnloadRenderTexture(texture);
        }
        _pictures.Clear();
    }
}
