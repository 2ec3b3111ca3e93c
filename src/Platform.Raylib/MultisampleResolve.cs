using System.Globalization;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Resolves areas of a multisampled picture into the plain picture bound, each pixel the mean of its samples, by
/// drawing the areas as rectangles with a shader that reads the samples: all the areas of a frame in one draw, in the
/// same pass as what is drawn after them, with the areas copied before them from another plain picture of the same
/// size. A resolve by framebuffer copy costs a software renderer about as much as resolving a hundred thousand pixels
/// more, each area, whatever its size.
/// </summary>
internal sealed class MultisampleResolve : IDisposable
{
    private static readonly Logger Logger = Log.For<MultisampleResolve>();

    /// <summary>The texture units the multisampled picture and the plain one copied are bound to: ones Raylib's batches never bind.</summary>
    private const int Unit = 7;
    private const int CopiedUnit = 6;

    // A rectangle drawn in black is copied from the plain picture, one in white resolved.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        flat out int copied;
        void main()
        {
            copied = vertexColor.r < 0.5 ? 1 : 0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The pictures and the plain one drawn into are of one size: a pixel's own samples lie at its window position.
    private const string FragmentShader = """
        #version 330
        uniform sampler2DMS picture;
        uniform sampler2D copiedPicture;
        flat in int copied;
        out vec4 finalColor;
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            if (copied == 1)
            {
                finalColor = texelFetch(copiedPicture, pixel, 0);
                return;
            }
            vec4 sum = vec4(0.0);
            for (int i = 0; i < SAMPLES; i++) sum += texelFetch(picture, pixel, i);
            finalColor = sum / float(SAMPLES);
        }
        """;

    private readonly Shader _shader;

    public MultisampleResolve(int samples)
    {
        if (!Gl.CanSampleMultisampled) return;
        _shader = Rl.LoadShaderFromMemory(VertexShader, FragmentShader.Replace("SAMPLES", samples.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Ready = Rl.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!Ready)
        {
            Logger.Warn("The MSAA resolve shader did not compile; each changed area is resolved by a framebuffer copy.");
            return;
        }
        Rl.SetShaderValue(_shader, Rl.GetShaderLocation(_shader, "picture"), Unit, ShaderUniformDataType.Int);
        Rl.SetShaderValue(_shader, Rl.GetShaderLocation(_shader, "copiedPicture"), CopiedUnit, ShaderUniformDataType.Int);
    }

    /// <summary>Whether the shader is there; without it parts are resolved by framebuffer copies.</summary>
    public bool Ready { get; }

    /// <summary>
    /// Copies <paramref name="copiedParts"/> (screen pixels, origin top-left) of <paramref name="copied"/>, then resolves
    /// <paramref name="parts"/> of <paramref name="multisampled"/> over them, into <paramref name="plain"/>, which is
    /// bound; all three are of one size. In one draw where the multisampled colour is a texture and the shader is
    /// there, each part by a framebuffer copy elsewhere. Leaves <paramref name="plain"/> bound.
    /// </summary>
    public void Resolve(RenderTexture2D multisampled, RenderTexture2D plain, ReadOnlySpan<UI.RectF> parts,
        RenderTexture2D? copied = null, ReadOnlySpan<UI.RectF> copiedParts = default)
    {
        if (parts.IsEmpty && (copied is null || copiedParts.IsEmpty)) return;
        Rlgl.DrawRenderBatchActive();
        if (Ready && Framebuffers.SampledColor(multisampled) is { } picture)
        {
            Gl.BindMultisampled(Unit, picture);
            if (copied is { } from) Gl.BindPlain(CopiedUnit, from.Texture.Id);
            Rl.BeginShaderMode(_shader);
            // The copy and the samples' mean replace what the picture held, its alpha as well.
            Rlgl.DisableColorBlend();
            if (copied is not null) Draw(copiedParts, Color.Black);
            Draw(parts, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Rl.EndShaderMode();
            Gl.BindMultisampled(Unit, 0);
            if (copied is not null) Gl.BindPlain(CopiedUnit, 0);
            return;
        }
        if (copied is { } source)
        {
            foreach (var part in copiedParts) Framebuffers.Copy(source.Id, plain.Id, part, plain.Texture.Height, withDepth: false);
        }
        foreach (var part in parts) Framebuffers.Copy(multisampled.Id, plain.Id, part, plain.Texture.Height, withDepth: false);
    }

    private static void Draw(ReadOnlySpan<UI.RectF> parts, Color mode)
    {
        foreach (var part in parts)
        {
            var pixels = ScissorRect.FromRect(part);
            Rl.DrawRectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height, mode);
        }
    }

    public void Dispose()
    {
        if (Ready) Rl.UnloadShader(_shader);
    }
}
