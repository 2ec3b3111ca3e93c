using System.Globalization;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Resolves areas of a multisampled picture into the plain picture bound, each pixel the mean of its samples, by
/// drawing the areas as rectangles with a shader that reads the samples: all the areas of a frame in one draw, in the
/// same pass as what is drawn after them. A resolve by framebuffer copy costs a software renderer about as much as
/// resolving a hundred thousand pixels more, each area, whatever its size.
/// </summary>
internal sealed class MultisampleResolve : IDisposable
{
    private static readonly Logger Logger = Log.For<MultisampleResolve>();

    /// <summary>The texture unit the multisampled picture is bound to: one Raylib's batches never bind.</summary>
    private const int Unit = 7;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The picture and the plain one drawn into are of one size: a pixel's own samples lie at its window position.
    private const string FragmentShader = """
        #version 330
        uniform sampler2DMS picture;
        out vec4 finalColor;
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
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
    }

    /// <summary>Whether the shader is there; without it parts are resolved by framebuffer copies.</summary>
    public bool Ready { get; }

    /// <summary>
    /// Resolves <paramref name="parts"/> (screen pixels, origin top-left) of <paramref name="multisampled"/> into
    /// <paramref name="plain"/>, which is bound and of the same size: in one draw where the multisampled colour is a
    /// texture and the shader is there, each part by a framebuffer copy elsewhere. Leaves <paramref name="plain"/> bound.
    /// </summary>
    public void Resolve(RenderTexture2D multisampled, RenderTexture2D plain, ReadOnlySpan<UI.RectF> parts)
    {
        if (parts.IsEmpty) return;
        if (Ready && Framebuffers.SampledColor(multisampled) is { } picture)
        {
            Rlgl.DrawRenderBatchActive();
            Gl.BindMultisampled(Unit, picture);
            Rl.BeginShaderMode(_shader);
            // The samples' mean replaces what the picture held, its alpha as well.
            Rlgl.DisableColorBlend();
            foreach (var part in parts)
            {
                var pixels = ScissorRect.FromRect(part);
                Rl.DrawRectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height, Color.White);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Rl.EndShaderMode();
            Gl.BindMultisampled(Unit, 0);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        foreach (var part in parts) Framebuffers.Copy(multisampled.Id, plain.Id, part, plain.Texture.Height, withDepth: false);
    }

    public void Dispose()
    {
        if (Ready) Rl.UnloadShader(_shader);
    }
}
