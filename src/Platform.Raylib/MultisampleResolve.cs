using System.Globalization;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Resolves areas of a multisampled picture into the plain picture bound, each pixel the mean of its samples, by
/// drawing the areas as rectangles with a shader that reads the samples: all the areas of a frame in one draw, in the
/// same pass as what is drawn after them, with areas beside them copied from another plain picture of the same size in
/// one draw of another shader. A resolve or a copy by framebuffer copy costs a software renderer about as much as
/// resolving a hundred thousand pixels more, each area, whatever its size.
/// </summary>
internal sealed class MultisampleResolve : IDisposable
{
    private static readonly Logger Logger = Log.For<MultisampleResolve>();

    /// <summary>
    /// The texture units the multisampled picture, the plain one copied and the multisampled depth copied are bound
    /// to: ones Raylib's batches never bind.
    /// </summary>
    private const int Unit = 7;
    private const int CopiedUnit = 6;
    private const int DepthUnit = 5;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The pictures and the plain one drawn into are of one size: a pixel's own samples lie at its window position.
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

    // A shader of its own, not a branch of the resolve's: a software renderer runs both sides of a branch its pixels
    // may take apart.
    private const string CopyShader = """
        #version 330
        uniform sampler2D copiedPicture;
        out vec4 finalColor;
        void main()
        {
            finalColor = texelFetch(copiedPicture, ivec2(gl_FragCoord.xy), 0);
        }
        """;

    // Each sample of a multisampled picture into the same sample of another of its size: the shader runs once a sample
    // (its use of gl_SampleID asks for that), and unorm8 colour comes through the float unchanged.
    private const string SampleCopyShader = """
        #version 330
        #extension GL_ARB_sample_shading : require
        uniform sampler2DMS copiedSamples;
        out vec4 finalColor;
        void main()
        {
            finalColor = texelFetch(copiedSamples, ivec2(gl_FragCoord.xy), gl_SampleID);
        }
        """;

    // The same with each sample's depth: a framebuffer copy of depth is made by the caller's thread, part by part,
    // and costs a software renderer more than this one draw. The depth is of floats (Gl.CreateMultisampled), read and
    // written unchanged, so the draws over the copy are tested as over the layer; a 24-bit depth read as a float and
    // written back lands a step off on a software renderer.
    private const string SampleAndDepthCopyShader = """
        #version 330
        #extension GL_ARB_sample_shading : require
        uniform sampler2DMS copiedSamples;
        uniform sampler2DMS copiedDepth;
        out vec4 finalColor;
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(copiedSamples, pixel, gl_SampleID);
            gl_FragDepth = texelFetch(copiedDepth, pixel, gl_SampleID).r;
        }
        """;

    private readonly Shader _shader;
    private readonly Shader _copy;
    private readonly Shader _sampleCopy;
    private readonly Shader _sampleAndDepthCopy;
    // Whether the sample copy shaders compiled (never without the resolve's shaders).
    private readonly bool _copiesSamples;
    private readonly bool _copiesDepth;

    public MultisampleResolve(int samples)
    {
        if (!Gl.CanSampleMultisampled) return;
        _shader = Rl.LoadShaderFromMemory(VertexShader, FragmentShader.Replace("SAMPLES", samples.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        _copy = Rl.LoadShaderFromMemory(VertexShader, CopyShader);
        Ready = Compiled(_shader) && Compiled(_copy);
        if (!Ready)
        {
            Logger.Warn("The MSAA resolve shader did not compile; each changed area is resolved by a framebuffer copy.");
            return;
        }
        Rl.SetShaderValue(_shader, Rl.GetShaderLocation(_shader, "picture"), Unit, ShaderUniformDataType.Int);
        Rl.SetShaderValue(_copy, Rl.GetShaderLocation(_copy, "copiedPicture"), CopiedUnit, ShaderUniformDataType.Int);
        // Without it the samples are copied by framebuffer copies, as before there was one.
        _sampleCopy = Rl.LoadShaderFromMemory(VertexShader, SampleCopyShader);
        _copiesSamples = Compiled(_sampleCopy);
        if (_copiesSamples) Rl.SetShaderValue(_sampleCopy, Rl.GetShaderLocation(_sampleCopy, "copiedSamples"), Unit, ShaderUniformDataType.Int);
        else Logger.Warn("The MSAA sample copy shader did not compile; the still layer's samples are copied by framebuffer copies.");
        _sampleAndDepthCopy = Rl.LoadShaderFromMemory(VertexShader, SampleAndDepthCopyShader);
        _copiesDepth = _copiesSamples && Compiled(_sampleAndDepthCopy);
        if (_copiesDepth)
        {
            Rl.SetShaderValue(_sampleAndDepthCopy, Rl.GetShaderLocation(_sampleAndDepthCopy, "copiedSamples"), Unit, ShaderUniformDataType.Int);
            Rl.SetShaderValue(_sampleAndDepthCopy, Rl.GetShaderLocation(_sampleAndDepthCopy, "copiedDepth"), DepthUnit, ShaderUniformDataType.Int);
        }
        else if (_copiesSamples) Logger.Warn("The MSAA depth copy shader did not compile; the still layer's depth is copied by framebuffer copies.");
    }

    private static bool Compiled(Shader shader) => Rl.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Whether the shader is there; without it parts are resolved by framebuffer copies.</summary>
    public bool Ready { get; }

    /// <summary>
    /// Resolves <paramref name="parts"/> (screen pixels, origin top-left) of <paramref name="multisampled"/> and copies
    /// <paramref name="copiedParts"/>, which lie apart from them, of <paramref name="copied"/>, into
    /// <paramref name="plain"/>, which is bound; all three are of one size. In one draw where the multisampled colour is a texture and the shader is
    /// there, each part by a framebuffer copy elsewhere. Leaves <paramref name="plain"/> bound.
    /// </summary>
    public void Resolve(RenderTexture2D multisampled, RenderTexture2D plain, ReadOnlySpan<UI.RectF> parts,
        RenderTexture2D? copied = null, ReadOnlySpan<UI.RectF> copiedParts = default)
    {
        if (parts.IsEmpty && (copied is null || copiedParts.IsEmpty)) return;
        Rlgl.DrawRenderBatchActive();
        if (Ready && Framebuffers.Sampled(multisampled) is (var picture, _))
        {
            // The copy and the samples' mean replace what the picture held, its alpha as well.
            Rlgl.DisableColorBlend();
            // The parts and the copied parts do not overlap, so their order does not show. The resolve comes first: the
            // first draw that reads the multisampled picture waits for its drawing to end, and a software renderer
            // sends what is drawn into the plain picture before it out on its own, with the wait that costs.
            if (!parts.IsEmpty)
            {
                Gl.BindMultisampled(Unit, picture);
                Draw(_shader, parts);
                Gl.BindMultisampled(Unit, 0);
            }
            if (copied is { } from && !copiedParts.IsEmpty)
            {
                Gl.BindPlain(CopiedUnit, from.Texture.Id);
                Draw(_copy, copiedParts);
                Gl.BindPlain(CopiedUnit, 0);
            }
            Rlgl.EnableColorBlend();
            return;
        }
        if (copied is { } source)
        {
            foreach (var part in copiedParts) Framebuffers.Copy(source.Id, plain.Id, part, plain.Texture.Height, withDepth: false);
        }
        foreach (var part in parts) Framebuffers.Copy(multisampled.Id, plain.Id, part, plain.Texture.Height, withDepth: false);
    }

    /// <summary>
    /// Whether <see cref="CopySamples"/> can copy <paramref name="multisampled"/>'s samples, with their depth where
    /// <paramref name="withDepth"/>: the shader is there and the picture's colour and depth are textures.
    /// </summary>
    public bool CanCopySamples(RenderTexture2D multisampled, bool withDepth) => Copies(withDepth) && Framebuffers.Sampled(multisampled) is not null;

    private bool Copies(bool withDepth) => withDepth ? _copiesDepth : _copiesSamples;

    /// <summary>
    /// Copies the colour samples of <paramref name="parts"/> (screen pixels, origin top-left) of
    /// <paramref name="multisampled"/> into the multisampled framebuffer bound, of the same size and samples, each sample
    /// into its own, in one draw (see <see cref="CanCopySamples"/>): the renderer draws it with what is drawn after it,
    /// while a framebuffer copy is made at once by the caller's thread, after waiting for the drawing before it. Each
    /// sample's depth is copied with it where <paramref name="withDepth"/>, and left as it was elsewhere. Leaves the
    /// depth test off.
    /// </summary>
    public void CopySamples(RenderTexture2D multisampled, ReadOnlySpan<UI.RectF> parts, bool withDepth)
    {
        if (parts.IsEmpty || !Copies(withDepth) || Framebuffers.Sampled(multisampled) is not (var samples, var depth)) return;
        Rlgl.DrawRenderBatchActive();
        // The samples replace what the picture held, its alpha as well; its depth is replaced too (a test that always
        // passes writes it) or not touched (with the test off nothing does).
        Rlgl.DisableColorBlend();
        Gl.BindMultisampled(Unit, samples);
        if (withDepth)
        {
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Gl.DepthFunction(Gl.Always);
            Gl.BindMultisampled(DepthUnit, depth);
            Draw(_sampleAndDepthCopy, parts);
            Gl.BindMultisampled(DepthUnit, 0);
            Gl.DepthFunction(Gl.LessOrEqual);
            Rlgl.DisableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
            Draw(_sampleCopy, parts);
        }
        Gl.BindMultisampled(Unit, 0);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws <paramref name="parts"/> with <paramref name="shader"/>, in one draw.</summary>
    private static void Draw(Shader shader, ReadOnlySpan<UI.RectF> parts)
    {
        Rl.BeginShaderMode(shader);
        foreach (var part in parts)
        {
            var pixels = ScissorRect.FromRect(part);
            Rl.DrawRectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height, Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        if (Compiled(_shader)) Rl.UnloadShader(_shader);
        if (Compiled(_copy)) Rl.UnloadShader(_copy);
        if (Compiled(_sampleCopy)) Rl.UnloadShader(_sampleCopy);
        if (Compiled(_sampleAndDepthCopy)) Rl.UnloadShader(_sampleAndDepthCopy);
    }
}
