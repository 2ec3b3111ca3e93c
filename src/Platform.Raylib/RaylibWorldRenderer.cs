using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Logging;
using Platform.World;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;
using Material = Raylib_cs.Material;
using WorldMesh = Platform.World.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Draws a <see cref="WorldFrame"/>: each camera pass with its own view and projection, meshes shaded by a
/// small two-sided directional-light shader. Meshes are uploaded once per version and unloaded when no frame
/// has drawn them for a while.
/// </summary>
internal sealed unsafe class RaylibWorldRenderer : IDisposable
{
    private const int EvictAfterFrames = 300;

    // Lit per vertex: the software GL renderers this also runs on are bound by the work per pixel, and the lot's
    // faces are flat (each vertex carries its face's normal), so a face comes out the same as lit per pixel; only
    // the small highlight and the fog are spread linearly over a face. The mesh's vertex colour (white where it has
    // none) multiplies the material's: merged batches carry their parts' colours per vertex and are drawn with a
    // white material. Two-sided: a face seen from behind is lit as if it faced the viewer. A little soft highlight
    // on faces turned to the light keeps shapes readable. Fog blends toward its colour by the distance from the
    // camera, with the same visibility as WorldFog.Visibility (fogMode 0 is no fog).
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float lit;
        uniform int fogMode;
        uniform vec3 fogParams;
        out vec4 fragColor;
        out float fragVisibility;
        float fogVisibility(float d)
        {
            float density = fogParams.x, start = fogParams.y, end = fogParams.z;
            if (fogMode == 1) return end > start ? clamp((end - d) / (end - start), 0.0, 1.0) : (d < end ? 1.0 : 0.0);
            if (fogMode == 2) return clamp(exp(-density * d), 0.0, 1.0);
            if (fogMode == 3) return clamp(exp(-(density * d) * (density * d)), 0.0, 1.0);
            return 1.0;
        }
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 color = colDiffuse * vertexColor;
            vec3 toViewer = normalize(viewPosition - position);
            if (dot(normal, toViewer) < 0.0) normal = -normal;
            vec3 toLight = -lightDirection;
            float diffuse = max(dot(normal, toLight), 0.0);
            vec3 halfway = normalize(toLight + toViewer);
            float highlight = pow(max(dot(normal, halfway), 0.0), 24.0) * 0.12;
            vec3 shaded = color.rgb * (ambientColor + lightColor * diffuse) + lightColor * highlight;
            fragColor = vec4(mix(color.rgb, shaded, lit), color.a);
            fragVisibility = fogVisibility(distance(viewPosition, position));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        in float fragVisibility;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(fogColor, fragColor.rgb, fragVisibility), fragColor.a);
        }
        """;

    private static readonly Logger Logger = Log.For<RaylibWorldRenderer>();

    private readonly Dictionary<WorldMesh, Uploaded> _meshes = new();
    private readonly Dictionary<RenderTexture, Target> _targets = new();
    private readonly List<RenderTexture> _staleTargets = new();
    private readonly List<WorldMesh> _stale = new();
    private Shader _shader;
    // Whether the lighting shader compiled: its meshes are drawn by DrawLit; Raylib's default one samples a texture.
    private readonly bool _lighting;
    private Material _material;
    private int _lightDirectionLocation, _lightColorLocation, _ambientLocation, _viewLocation, _litLocation;
    private int _fogModeLocation, _fogColorLocation, _fogParamsLocation;
    private int _frame;
    private CullMode _culling = CullMode.Unknown;
    private readonly WorldPicture _screenPicture = new();

    /// <summary>
    /// The world's texts, drawn in the screen's passes behind what stands in front of them; none leaves them to the
    /// UI list. While any show (or showed in the last frame) the screen is drawn whole, without the still layer.
    /// </summary>
    public WorldTextPictures? Texts { get; init; }

    private int _textCount, _lastTextCount;
    private Color _screenBackground;
    // The screen's one pass while this frame's parts are drawn from the still layer; none otherwise.
    private CameraPass? _layerPass;
    private RenderTexture2D? _stillLayer;
    private bool _stillLayerHolds;
    private readonly List<bool> _moving = new();
    private readonly List<bool> _overLayer = new();
    // Where each draw of the still layer lay on the screen when it was drawn into it.
    private readonly List<UI.RectF> _layerBounds = new();

    public RaylibWorldRenderer()
    {
        _shader = Rl.LoadShaderFromMemory(VertexShader, FragmentShader);
        _lighting = Rl.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_lighting) Logger.Error("The lighting shader did not compile; the world is drawn unlit.");
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader;
        _lightDirectionLocation = Rl.GetShaderLocation(_shader, "lightDirection");
        _lightColorLocation = Rl.GetShaderLocation(_shader, "lightColor");
        _ambientLocation = Rl.GetShaderLocation(_shader, "ambientColor");
        _viewLocation = Rl.GetShaderLocation(_shader, "viewPosition");
        _litLocation = Rl.GetShaderLocation(_shader, "lit");
        _fogModeLocation = Rl.GetShaderLocation(_shader, "fogMode");
        _fogColorLocation = Rl.GetShaderLocation(_shader, "fogColor");
        _fogParamsLocation = Rl.GetShaderLocation(_shader, "fogParams");
    }

    /// <summary>
    /// Draws a cube through the lighting shader into the bound picture, as a pass draws its opaque and its see-through
    /// meshes, so the GL renderer prepares its code for them before the first frame with a world (see
    /// <see cref="RaylibBackend.WarmUp"/>). The pass state it sets is set again by every pass, and the lighting uniforms
    /// are left as they were.
    /// </summary>
    internal void WarmUp()
    {
        var cube = Rl.GenMeshCube(1, 1, 1);
        Rl.BeginMode3D(new Camera3D(new Vector3(0, 0, -3), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective));
        if (_lighting) BeginLit();
        Gl.DepthFunction(Gl.Less);
        WarmUpDraw(cube);
        Gl.DepthFunction(Gl.LessOrEqual);
        Rlgl.DisableDepthMask();
        WarmUpDraw(cube);
        Rlgl.EnableDepthMask();
        if (_lighting) EndLit();
        Rl.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadMesh(cube);
    }

    private void WarmUpDraw(RlMesh mesh)
    {
        if (_lighting) DrawLit(mesh, Color.White, Matrix4x4.Identity);
        else Rl.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    /// <summary>Meshes drawn by the last <see cref="Draw"/>, one draw call each.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent by the last <see cref="Draw"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// Draws the passes into textures (<see cref="DrawTargets"/>), then clears the screen to its background (the
    /// first screen camera's, or <paramref name="emptyColor"/> without one) and draws the screen's passes onto it.
    /// </summary>
    public void Draw(WorldFrame frame, Vector2 screenSize, UI.Color emptyColor)
    {
        DrawTargets(frame);
        _screenPicture.Forget();
        _stillLayerHolds = false;
        _layerPass = null;
        Rl.ClearBackground(ScreenBackground(frame, emptyColor));
        DrawScreenPasses(frame, screenSize);
        DrawLines(frame, screenSize);
        EndFrame();
    }

    /// <summary>
    /// Begins a frame: draws the passes into textures, each into its own cleared to its camera's background. A
    /// texture whose passes would draw the picture it holds is left as it is (<see cref="Redrew"/> tells which were
    /// drawn). The screen's passes are drawn after, by <see cref="Draw"/> or through <see cref="RecordScreen"/>.
    /// </summary>
    public void DrawTargets(WorldFrame frame)
    {
        BeginFrame(frame);
        // By index: enumerating the read-only list would box its enumerator in every frame.
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            var pass = frame.Passes[p];
            if (pass.Target is not { } texture) continue;
            var size = new Vector2(texture.Width, texture.Height);
            var target = TargetOf(texture, frame, size);
            if (!target.Unchanged)
            {
                Rl.BeginTextureMode(target.Texture);
                Rl.ClearBackground(pass.Camera.BackgroundColor.ToRaylib());
                DrawPass(pass, size);
                Rl.EndTextureMode();
            }
            texture.MarkRendered(pass.DrawCount);
        }
        Texts?.Prepare(frame, _frame);
    }

    /// <summary>
    /// Begins a frame without drawing its textures: counts it, sets its counts of draws to none and the shader's light
    /// and fog to the frame's. A frame whose picture is held begins so, to record the screen and ready its still layer
    /// (<see cref="RecordScreen"/>, <see cref="PrepareScreen"/>) ahead of the frame that draws it; the textures are left
    /// to that frame, which tells the UI which of them it drew anew (<see cref="Redrew"/>).
    /// </summary>
    public void BeginFrame(WorldFrame frame)
    {
        _lastLineCount = _lineCount;
        _lineCount = Lines?.Count ?? 0;
        _lastTextCount = _textCount;
        _textCount = 0;
        if (Texts is not null)
        {
            for (var p = 0; p < frame.Passes.Count; p++) _textCount += frame.Passes[p].Texts.Count;
        }
        _frame++;
        DrawCalls = 0;
        Triangles = 0;
        DrewOverStillLayer = false;
        _fromLayer.Clear();
        _multisampledParts.Clear();
        MultisampledPixels = 0;
        SharedLayerDepth = false;
        SetLight(frame.Light);
        SetFog(frame.Fog);
    }

    /// <summary>Forgets the screen's recorded picture: the next frame records it anew, changed everywhere.</summary>
    public void ForgetScreen()
    {
        _screenPicture.Forget();
        _stillLayerHolds = false;
        _settledAt = -1;
    }

    /// <summary>Whether this frame drew <paramref name="texture"/>'s picture anew.</summary>
    public bool Redrew(RenderTexture texture) =>
        _targets.TryGetValue(texture, out var target) && target.LastFrame == _frame && !target.Unchanged;

    /// <summary>
    /// Records what the screen's passes draw in this frame, adding to <paramref name="changes"/> where their picture
    /// differs from the last recorded one; the screen's background.
    /// </summary>
    public Color RecordScreen(WorldFrame frame, Vector2 screenSize, UI.Color emptyColor, UI.ScreenChanges changes)
    {
        var background = ScreenBackground(frame, emptyColor);
        // The background of a screen without cameras is not the passes' own: a new one is a new picture.
        if (background.R != _screenBackground.R || background.G != _screenBackground.G || background.B != _screenBackground.B || background.A != _screenBackground.A)
            changes.AddAll();
        _screenBackground = background;
        // Debug lines are few and short-lived: while any show, or showed in the last frame, the whole screen is new.
        if (_lineCount > 0 || _lastLineCount > 0) changes.AddAll();
        // So are world texts: their pictures are no draws the recording compares.
        if (_textCount > 0 || _lastTextCount > 0) changes.AddAll();
        _screenPicture.MatchOrRecord(frame, null, screenSize, changes);
        _recordings++;
        // The layer was drawn through the cameras of its frame: after a camera, the light or the fog changed it shows
        // the world as it was seen then (a panned view jumping back wherever the screen is drawn again).
        if (!_screenPicture.LayoutStill) _stillLayerHolds = false;
        else if (_stillLayerHolds && _screenPicture.Renumbered) RenumberLayer(screenSize);
        _layerPass = null;
        _blankReady = false;
        return background;
    }

    /// <summary>
    /// Gets ready to draw parts of the screen's world
    /// (<see cref="DrawScreen(WorldFrame, Vector2, Color, ReadOnlySpan{UI.RectF}, uint)"/>), once a frame before any of
    /// them and outside any target: while only a few draws change (a car driving off, a pointing hand), the ones that stayed
    /// the same for <see cref="StillAfterFrames"/> frames are drawn into a still layer (colour and depth) when it does
    /// not hold them already, and the parts are then drawn as the layer with the changing draws over it (with no draw
    /// changing, the layer holds them all). With <paramref name="settle"/> (a frame whose picture is held, readying the
    /// next), the draws that changed in this recording count as still, there and after, until they change again: a
    /// level's start moves its pieces once, and they go into the layer at once, where waiting the frames out would draw
    /// them over the layer in each frame that draws their places and then mend the layer a second time for them.
    /// </summary>
    public void PrepareScreen(WorldFrame frame, Vector2 screenSize, Color background, int width, int height, bool settle = false)
    {
        if (settle) _settledAt = _recordings;
        // With nothing moving the layer holds every draw: parts of the screen drawn again for the UI over them copy it.
        var moving = AnyMoving();
        _blankReady = ClearsPartsByCopy && FitBlank(width, height, background);
        _layerPass = _textCount == 0 && _screenPicture.LayoutStill && SingleScreenPass(frame) is { } pass && FitStillLayer(width, height)
            && (LayerHolds(pass) || RepairLayer(pass, screenSize, background) || RedrawLayer(pass, screenSize, background)) ? pass : null;
        // Without a layer to hold them (the view changed), draws taken as still would only keep the next frames from
        // drawing without one.
        if (settle && _layerPass is null) _settledAt = -1;
        DrewOverStillLayer = _layerPass is not null && moving;
        _layerResolved = _layerPass is not null && Samples > 0 && ResolveLayer(width, height);
    }

    /// <summary>
    /// With MSAA, draws the screen's world within <paramref name="areas"/> (screen pixels, apart from each other) into
    /// <paramref name="framebuffer"/>, the multisampled picture, which is bound, where it must be drawn there: over the
    /// still layer only around what the changing draws can cover, the rest of each area being the layer's samples
    /// already resolved (<see cref="PartsFromLayer"/>); without the layer (or with debug lines) the whole areas. The
    /// parts drawn are listed in <see cref="MultisampledParts"/>, to be resolved over the copy. Leaves no scissor set.
    /// </summary>
    public void DrawScreenMultisampled(WorldFrame frame, Vector2 screenSize, Color background, ReadOnlySpan<UI.RectF> areas, uint framebuffer)
    {
        Rl.EndScissorMode();
        if (_layerPass is not { } pass || !_layerResolved || Lines is { Count: > 0 })
        {
            // Every area drawn whole multisampled, as the plain picture's areas are drawn (copies first, then draws).
            DrawScreen(frame, screenSize, background, areas, framebuffer);
            foreach (var area in areas) AddMultisampled(area);
            return;
        }
        // The layer's samples are copied under the changing draws where they reach, and nowhere else: every part
        // first, then the draws over all of them. A copy into the picture waits for the drawing into it to end, which
        // a software renderer does on all its threads; one wait an area, copies and draws taking turns, cost a driving
        // frame several times its own fill.
        var layer = _stillLayer!.Value;
        Rlgl.DrawRenderBatchActive();
        foreach (var area in areas)
        {
            _area = ScissorRect.FromRect(area);
            var reach = OverLayerReach(area);
            _area = null;
            // The whole rectangle the reaching draws' bounds span is drawn multisampled. Cutting it to the rows their
            // triangles cover (a car turned on screen covers perhaps half of it) saves pixels of the copy and the
            // resolve, but transforming their triangles on this thread to find those rows costs a software renderer's
            // frame more than the pixels do, and a frame's waits for its renderer more than either.
            if (reach is { } part) AddAround(area, part);
            else _fromLayer.Add(area);
        }
        if (MultisampledParts.IsEmpty) return;
        // The changing draws that reach a part, over all the parts in one pass cut by one scissor around them: each
        // triangle is transformed and set up once, not once for every part it reaches. Within a part every sample is the
        // layer's with the draws that reach it over it, in their order, as drawn part by part; what falls between the
        // parts lands where nothing is resolved.
        var around = MultisampledParts[0];
        foreach (var part in MultisampledParts[1..]) around = around.Union(part);
        _reachingParts.Clear();
        var writesDepth = false;
        for (var i = 0; i < _overLayer.Count; i++)
        {
            var reaching = _overLayer[i] && ReachesAnyPart(i);
            _reachingParts.Add(reaching);
            // Only opaque draws write depth; see-through ones test against it.
            writesDepth |= reaching && i < pass.Opaque.Count;
        }
        // Draws that only test against the layer's depth (a see-through hand over the still lot) are drawn into the
        // picture's colour and the layer's own depth, so only the colour is copied; draws that write depth get a copy
        // of it, which keeps the layer's as it is.
        var sharing = writesDepth ? null : Framebuffers.SharingDepth(framebuffer, layer.Id);
        // The samples, with their depth where it is copied, are drawn in by the renderer with the draws over them
        // (MultisampleResolve.CopySamples), not copied by this thread after a wait for the renderer, part by part.
        var copiesDepth = sharing is null;
        var drawsSamples = Resolver is { } copier && copier.CanCopySamples(layer, copiesDepth);
        if (!drawsSamples)
        {
            foreach (var part in MultisampledParts)
                Framebuffers.Copy(layer.Id, framebuffer, part, layer.Texture.Height, withDepth: copiesDepth);
        }
        if (sharing is { } shared) Rlgl.BindFramebuffer(Gl.Framebuffer, shared);
        if (drawsSamples) Resolver!.CopySamples(layer, MultisampledParts, copiesDepth);
        var scissor = ScissorRect.FromRect(around);
        Rl.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
        _area = scissor;
        DrawPass(pass, screenSize, _reachingParts, drawMoving: true, unblendedOpaque: true);
        _area = null;
        Rl.EndScissorMode();
        if (sharing is not null) Rlgl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        SharedLayerDepth = sharing is not null;
    }

    /// <summary>Whether the last <see cref="DrawScreenMultisampled"/> drew over the still layer's own depth, copying only its colour.</summary>
    public bool SharedLayerDepth { get; private set; }

    /// <summary>Whether the screen's draw at <paramref name="index"/> can cover a pixel of one of <see cref="MultisampledParts"/>.</summary>
    private bool ReachesAnyPart(int index)
    {
        foreach (var part in MultisampledParts)
        {
            if (Reaches(index, ScissorRect.FromRect(part))) return true;
        }
        return false;
    }

    // For each draw of the screen's pass, whether it is drawn over the layer and reaches a part of this frame's
    // multisampled picture (see DrawScreenMultisampled).
    private readonly List<bool> _reachingParts = new();

    /// <summary>The parts of this frame's areas <see cref="DrawScreenMultisampled"/> drew into the multisampled picture.</summary>
    public ReadOnlySpan<UI.RectF> MultisampledParts => CollectionsMarshal.AsSpan(_multisampledParts);

    /// <summary>The pixels of <see cref="MultisampledParts"/>.</summary>
    public long MultisampledPixels { get; private set; }

    private void AddFromLayer(UI.RectF strip)
    {
        if (strip.Width > 0 && strip.Height > 0) _fromLayer.Add(strip);
    }

    private void AddMultisampled(UI.RectF part)
    {
        _multisampledParts.Add(part);
        var pixels = ScissorRect.FromRect(part);
        MultisampledPixels += (long)pixels.Width * pixels.Height;
    }

    /// <summary>
    /// The parts of this frame's areas <see cref="DrawScreenMultisampled"/> drew from the still layer alone: they take
    /// the layer's resolved picture (<see cref="ResolvedLayer"/>), and the <see cref="MultisampledParts"/> beside them
    /// are resolved.
    /// </summary>
    public ReadOnlySpan<UI.RectF> PartsFromLayer => CollectionsMarshal.AsSpan(_fromLayer);

    /// <summary>With MSAA, the still layer's samples resolved; none before there is a layer.</summary>
    public RenderTexture2D? ResolvedLayer => _resolvedLayer;

    /// <summary>
    /// The pixels around the changing draws over the still layer that reach <paramref name="area"/>, within it; none
    /// where none does. <see cref="_area"/> is the area's scissor.
    /// </summary>
    private UI.RectF? OverLayerReach(UI.RectF area)
    {
        UI.RectF? reach = null;
        for (var i = 0; i < _overLayer.Count; i++)
        {
            if (ReachWithin(i, area) is not { } bounds) continue;
            reach = reach is { } so ? so.Union(bounds) : bounds;
        }
        return reach;
    }

    /// <summary>
    /// The pixels of <paramref name="area"/> the screen's draw at <paramref name="index"/> can cover, where it is drawn
    /// over the still layer and reaches them; none otherwise. <see cref="_area"/> is the area's scissor.
    /// </summary>
    private UI.RectF? ReachWithin(int index, UI.RectF area)
    {
        if (!_overLayer[index] || !Reaches(index)) return null;
        var bounds = WholePixels(_screenPicture.ScreenBounds(index)).Intersect(area);
        return bounds.Width > 0 && bounds.Height > 0 ? bounds : null;
    }

    /// <summary>
    /// Adds <paramref name="part"/> (within <paramref name="area"/>) to the multisampled parts, and the rest of the area,
    /// in strips above, beside and below it, to the parts that take the layer's resolved picture.
    /// </summary>
    private void AddAround(UI.RectF area, UI.RectF part)
    {
        AddFromLayer(new UI.RectF(area.X, area.Y, area.Width, part.Y - area.Y));
        AddFromLayer(new UI.RectF(area.X, part.Y, part.X - area.X, part.Height));
        AddFromLayer(new UI.RectF(part.XMax, part.Y, area.XMax - part.XMax, part.Height));
        AddMultisampled(part);
        AddFromLayer(new UI.RectF(area.X, part.YMax, area.Width, area.YMax - part.YMax));
    }

    /// <summary>
    /// With MSAA, brings the still layer's resolved picture up to the layer where it was drawn since (all of it when the
    /// picture is new), outside any target; false when it cannot be made.
    /// </summary>
    private bool ResolveLayer(int width, int height)
    {
        var whole = new UI.RectF(0, 0, width, height);
        if (!Framebuffers.Fit(ref _resolvedLayer, width, height)) _layerDrawn = whole;
        if (_resolvedLayer is not { } resolved) return false;
        if (_layerDrawn is not { } drawn || Resolver is not { } resolver) return Resolver is not null;
        _layerDrawn = null;
        Rl.BeginTextureMode(resolved);
        resolver.Resolve(_stillLayer!.Value, resolved, [drawn.Intersect(whole)]);
        Rl.EndTextureMode();
        return true;
    }

    /// <summary>What resolves the still layer's samples into its resolved picture, with MSAA; set before the first frame.</summary>
    public MultisampleResolve? Resolver { get; init; }

    // With MSAA: the still layer's samples resolved, and where the layer was drawn since they were; this frame's areas
    // drawn from it and the parts of them drawn multisampled; whether this frame may draw from it.
    private RenderTexture2D? _resolvedLayer;
    private UI.RectF? _layerDrawn;
    private readonly List<UI.RectF> _fromLayer = new();
    private readonly List<UI.RectF> _multisampledParts = new();
    private bool _layerResolved;

    /// <summary>
    /// Draws the screen's world into <paramref name="framebuffer"/>, which is bound, within <paramref name="area"/>
    /// (screen pixels): the still layer and the changing draws over it (see <see cref="PrepareScreen"/>), or every draw
    /// over the background. Leaves no scissor set.
    /// </summary>
    public void DrawScreen(WorldFrame frame, Vector2 screenSize, Color background, UI.RectF area, uint framebuffer) =>
        DrawScreen(frame, screenSize, background, new ReadOnlySpan<UI.RectF>(in area), framebuffer);

    /// <summary>
    /// Draws the screen's world within <paramref name="areas"/> (screen pixels, apart from each other) into
    /// <paramref name="framebuffer"/>, which is bound: the still layer and the changing draws over it (see
    /// <see cref="PrepareScreen"/>), or every draw over the background; every area's copy of the layer (or, without the
    /// layer, its clear) first, then the draws over all of them. A copy into the picture waits until the renderer has
    /// drawn everything sent into it, which a software renderer does on all its threads: copies and draws taking turns
    /// area by area waited once an area. The areas are apart, so the order does not show. Leaves no scissor set.
    /// </summary>
    public void DrawScreen(WorldFrame frame, Vector2 screenSize, Color background, ReadOnlySpan<UI.RectF> areas, uint framebuffer)
    {
        Rl.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        _drawnOver.Clear();
        foreach (var area in areas)
        {
            var scissor = ScissorRect.FromRect(area);
            if (_layerPass is null)
            {
                // A clear the copy from the blank picture does not serve is cut by the scissor.
                Rl.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
                ClearPart(framebuffer, area, background);
                _drawnOver.Add(true);
                continue;
            }
            // The layer's copy covers the area, colour and depth, so it needs no clearing first. Where no draw over the
            // layer reaches (an area only the UI changed), its colour is all there is to draw; nothing after needs depth.
            _area = scissor;
            var over = AnyOverLayerReaches();
            var layer = _stillLayer!.Value;
            Framebuffers.Copy(layer.Id, framebuffer, area, layer.Texture.Height, withDepth: over);
            _drawnOver.Add(over);
        }
        var lines = Lines is { Count: > 0 };
        for (var i = 0; i < areas.Length; i++)
        {
            if (!_drawnOver[i] && !lines) continue;
            var scissor = ScissorRect.FromRect(areas[i]);
            Rl.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
            // Draws that cannot reach the area are left out: the scissor would cut every pixel of theirs, yet a software
            // renderer still transforms and sets up each of their triangles once per area.
            _area = scissor;
            if (_layerPass is not { } pass) DrawScreenPasses(frame, screenSize);
            else if (_drawnOver[i]) DrawPass(pass, screenSize, _overLayer, drawMoving: true);
            DrawLines(frame, screenSize);
        }
        _area = null;
        Rl.EndScissorMode();
    }

    // Whether each area DrawScreen draws has draws over its copy of the still layer (all have without the layer).
    private readonly List<bool> _drawnOver = new();

    /// <summary>The debug lines the next frame draws over the screen's world; none draws no lines.</summary>
    public DebugLines? Lines { get; set; }

    private int _lineCount, _lastLineCount;

    /// <summary>
    /// Draws the debug lines through every camera that draws to the screen, over the world whatever its depth (a line
    /// is there to be seen, not hidden under a car).
    /// </summary>
    private void DrawLines(WorldFrame frame, Vector2 screenSize)
    {
        if (Lines is not { Count: > 0 } lines) return;
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            var pass = frame.Passes[p];
            if (pass.Target is not null) continue;
            BeginPass(pass, screenSize);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.Begin(DrawMode.Lines);
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines.Lines[i];
                var color = line.Color.ToRaylib();
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Vertex3f(line.From.X, line.From.Y, line.From.Z);
                Rlgl.Vertex3f(line.To.X, line.To.Y, line.To.Z);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
            Rl.EndMode3D();
        }
    }

    /// <summary>Raylib's 3D state with the pass's own view and projection.</summary>
    private static void BeginPass(CameraPass pass, Vector2 screenSize)
    {
        // Any camera will do for Raylib's set-up of the 3D state; the matrices are replaced right after.
        Rl.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(CameraPass.Projection(pass.Camera, screenSize)));
        // The camera looks along +z; OpenGL's eye space looks along −z, so the view flips z.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.WorldToCamera * Matrix4x4.CreateScale(1, 1, -1)));
    }

    /// <summary>Ends the frame: meshes and textures no frame has drawn for a while give their GPU memory back.</summary>
    public void EndFrame() => EvictUnused();

    /// <summary>Whether the last frame drew only the world's changing draws, over its still layer.</summary>
    public bool DrewOverStillLayer { get; private set; }

    /// <summary>How many of the last frame's draws were drawn over the still layer rather than kept in it (0 without one).</summary>
    public int DrawsOverStillLayer
    {
        get
        {
            if (!DrewOverStillLayer) return 0;
            var over = 0;
            for (var i = 0; i < _overLayer.Count; i++)
            {
                if (_overLayer[i]) over++;
            }
            return over;
        }
    }

    /// <summary>A draw that changed within this many frames is drawn over the still layer rather than into it.</summary>
    private const int StillAfterFrames = 30;

    private static Color ScreenBackground(WorldFrame frame, UI.Color emptyColor)
    {
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            if (frame.Passes[p].Target is null) return frame.Passes[p].Camera.BackgroundColor.ToRaylib();
        }
        return emptyColor.ToRaylib();
    }

    /// <summary>
    /// Marks in <see cref="_moving"/> the draws that changed lately, but for those whose last change is the one a held
    /// frame took as still (see <see cref="PrepareScreen"/>); whether there are any.
    /// </summary>
    private bool AnyMoving()
    {
        _moving.Clear();
        var any = false;
        var settled = _settledAt >= 0 ? _recordings - _settledAt : -1;
        if (settled >= StillAfterFrames) _settledAt = settled = -1;
        for (var i = 0; i < _screenPicture.DrawCount; i++)
        {
            var still = _screenPicture.StillFrames(i);
            var moving = still < StillAfterFrames && still != settled;
            _moving.Add(moving);
            any |= moving;
        }
        return any;
    }

    private static CameraPass? SingleScreenPass(WorldFrame frame)
    {
        CameraPass? found = null;
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            if (frame.Passes[p].Target is not null) continue;
            if (found is not null) return null;
            found = frame.Passes[p];
        }
        return found;
    }

    /// <summary>
    /// Completes the changing draws of <paramref name="pass"/> with the see-through ones that must come after them, and
    /// tells whether they are few enough (a third of the triangles at most) to be worth a still layer.
    /// </summary>
    private bool FewMoving(CameraPass pass)
    {
        CompleteMoving(pass);
        var opaque = pass.Opaque.Count;
        long all = 0, moving = 0;
        for (var i = 0; i < _moving.Count; i++)
        {
            var triangles = (i < opaque ? pass.Opaque[i] : pass.Transparent[i - opaque]).Mesh.TriangleCount;
            all += triangles;
            if (_moving[i]) moving += triangles;
        }
        return moving * 3 <= all;
    }

    /// <summary>
    /// Marks moving the see-through draws of <paramref name="pass"/> that must come after the changing ones. See-through
    /// draws are drawn after everything they cover, far to near: one that can share a pixel with a changing draw before
    /// it (any opaque one, or a see-through one earlier in the order) is drawn over the layer after it (one behind a
    /// moving car must tint it); one that shares none keeps its place in the layer, where no draw over the layer touches
    /// its pixels. One already over the layer stays there while any draw before it changes, so draws that sweep past it
    /// (a car driving off) take it out of the layer once rather than in and out again.
    /// </summary>
    private void CompleteMoving(CameraPass pass)
    {
        var opaque = pass.Opaque.Count;
        var overKnown = _stillLayerHolds && _overLayer.Count == _moving.Count;
        _movingBounds.Clear();
        for (var i = 0; i < opaque; i++)
        {
            if (_moving[i]) _movingBounds.Add(_screenPicture.ScreenBounds(i));
        }
        for (var j = 0; j < pass.Transparent.Count; j++)
        {
            var index = opaque + j;
            var bounds = _screenPicture.ScreenBounds(index);
            var moving = _moving[index] || (_movingBounds.Count > 0 && ((overKnown && _overLayer[index]) || TouchesMoving(bounds)));
            _moving[index] = moving;
            if (moving) _movingBounds.Add(bounds);
        }
    }

    /// <summary>
    /// Whether a draw within <paramref name="bounds"/> can share a pixel with a changing draw of <see cref="_movingBounds"/>:
    /// bounds are of exact corners, so a margin around them holds every pixel either can fill.
    /// </summary>
    private bool TouchesMoving(UI.RectF bounds)
    {
        const float margin = UI.ScreenChanges.Margin;
        var near = new UI.RectF(bounds.X - margin, bounds.Y - margin, bounds.Width + 2 * margin, bounds.Height + 2 * margin);
        for (var i = 0; i < _movingBounds.Count; i++)
        {
            if (near.Overlaps(_movingBounds[i])) return true;
        }
        return false;
    }

    // The screen's recordings so far, and the one whose changed draws count as still (see PrepareScreen); -1: none.
    private int _recordings;
    private int _settledAt = -1;

    // The bounds of the changing draws met so far by CompleteMoving.
    private readonly List<UI.RectF> _movingBounds = new();

    /// <summary>
    /// Whether the still layer still shows its draws as they are to be: the same number of draws, none of its places
    /// drew anything else in this frame, none of the draws over it has become still (the layer is then mended where
    /// they lie, with them in it: a lot that settles piece by piece costs each piece's place once, where a draw left
    /// over the layer would cost its draw in every frame that draws its place again), and none of its draws must now
    /// come after a changing one (see <see cref="CompleteMoving"/>).
    /// </summary>
    private bool LayerHolds(CameraPass pass)
    {
        if (!_stillLayerHolds || _overLayer.Count != _screenPicture.DrawCount || !_layerHole.IsEmpty) return false;
        for (var i = 0; i < _overLayer.Count; i++)
        {
            if (!_overLayer[i] && _screenPicture.ChangedAt(i)) return false;
        }
        CompleteMoving(pass);
        for (var i = 0; i < _overLayer.Count; i++)
        {
            // A draw of the layer that a changing draw now reaches (a see-through one) must come out of it, and one over
            // it that has become still must go in.
            if (_overLayer[i] != _moving[i]) return false;
        }
        return true;
    }

    /// <summary>
    /// Follows the draws into their new numbers after some came or left (a car's batch split into its parts as it
    /// drives off, a puff of smoke): the draws that stayed keep their place in the layer or over it, new ones are drawn
    /// over it, and where a draw of the layer left, the layer is mended before it is shown again.
    /// </summary>
    private void RenumberLayer(Vector2 screenSize)
    {
        if (_layerHole.IsEmpty) _layerHole.Reset(screenSize);
        if (_layerBounds.Count != _overLayer.Count)
        {
            _stillLayerHolds = false;
            return;
        }
        _stayed.Clear();
        for (var j = 0; j < _overLayer.Count; j++) _stayed.Add(false);
        _renumberedOver.Clear();
        _renumberedBounds.Clear();
        for (var i = 0; i < _screenPicture.DrawCount; i++)
        {
            var j = _screenPicture.PreviousIndex(i);
            var known = j >= 0 && j < _overLayer.Count;
            if (known) _stayed[j] = true;
            _renumberedOver.Add(!known || _overLayer[j]);
            _renumberedBounds.Add(known ? _layerBounds[j] : default);
        }
        for (var j = 0; j < _overLayer.Count; j++)
        {
            if (!_stayed[j] && !_overLayer[j]) _layerHole.Add(_layerBounds[j]);
        }
        _overLayer.Clear();
        _overLayer.AddRange(_renumberedOver);
        _layerBounds.Clear();
        _layerBounds.AddRange(_renumberedBounds);
    }

    // Where draws of the still layer left it since it was last drawn or mended (see RenumberLayer), in whole pixels.
    private readonly UI.ScreenChanges _layerHole = new(HoleParts);
    private readonly List<bool> _stayed = new();
    private readonly List<bool> _renumberedOver = new();
    private readonly List<UI.RectF> _renumberedBounds = new();

    /// <summary>Draws the still layer anew from this frame's still draws; false when too much changes to be worth it.</summary>
    private bool RedrawLayer(CameraPass pass, Vector2 screenSize, Color background)
    {
        _stillLayerHolds = false;
        _layerHole.Reset(screenSize);
        if (!FewMoving(pass)) return false;
        Rl.BeginTextureMode(_stillLayer!.Value);
        Rl.ClearBackground(background);
        DrawPass(pass, screenSize, _moving, drawMoving: false);
        Rl.EndTextureMode();
        _overLayer.Clear();
        _overLayer.AddRange(_moving);
        _layerBounds.Clear();
        for (var i = 0; i < _moving.Count; i++) _layerBounds.Add(_screenPicture.ScreenBounds(i));
        _stillLayerHolds = true;
        _layerDrawn = new UI.RectF(0, 0, _stillLayer.Value.Texture.Width, _stillLayer.Value.Texture.Height);
        StillLayerRedraws++;
        return true;
    }

    /// <summary>
    /// Takes the draws that began to change out of a still layer that otherwise holds (a car starting to drive off),
    /// and the draws over it that have become still into it: the ones out are drawn over it from now on, and the layer
    /// is drawn again only where they lay in it and where the ones in lie, from its still draws (<see cref="DrawHole"/>).
    /// False when the layer cannot be kept so (another number of draws, or too much changing).
    /// </summary>
    private bool RepairLayer(CameraPass pass, Vector2 screenSize, Color background)
    {
        if (!_stillLayerHolds || _overLayer.Count != _screenPicture.DrawCount || _layerBounds.Count != _overLayer.Count) return false;
        if (!FewMoving(pass)) return false;
        var hole = _repairHole;
        hole.Reset(screenSize);
        hole.Add(_layerHole);
        _layerHole.Reset(screenSize);
        for (var i = 0; i < _overLayer.Count; i++)
        {
            if (_overLayer[i] == _moving[i]) continue;
            // A draw coming into the layer is drawn there where it now lies.
            if (!_moving[i]) _layerBounds[i] = _screenPicture.ScreenBounds(i);
            hole.Add(_layerBounds[i]);
        }
        if (!hole.IsEmpty) DrawHole(pass, screenSize, background, hole);
        _overLayer.Clear();
        _overLayer.AddRange(_moving);
        StillLayerRepairs++;
        return true;
    }

    /// <summary>
    /// Draws the still layer again within the parts of <paramref name="hole"/> (apart from each other), from its still
    /// draws. Each part is cleared, colour and depth; each opaque draw that reaches a part is drawn once, cut to the
    /// parts it reaches and the pixels between them, and each see-through one in every part it reaches, cut to it. A
    /// software renderer transforms and sets up every triangle of a draw whatever the scissor cuts, so a draw left out
    /// (a car far from every part) is what saves, and one drawn once rather than once a part. Between the parts the
    /// layer already holds the nearest of these draws' depths, which no opaque draw passes again, so their pixels stay
    /// as they are; a see-through draw, which would blend a second time, reaches no pixel outside the parts. With MSAA
    /// the parts are joined into one: a multisampled triangle's samples may reach half a pixel past a scissor.
    /// </summary>
    private void DrawHole(CameraPass pass, Vector2 screenSize, Color background, UI.ScreenChanges hole)
    {
        _holeParts.Clear();
        if (Samples > 0)
        {
            var joined = hole.Rects[0];
            for (var i = 1; i < hole.Rects.Count; i++) joined = joined.Union(hole.Rects[i]);
            _holeParts.Add(joined);
        }
        else _holeParts.AddRange(hole.Rects);
        var layer = _stillLayer!.Value;
        _partsHeight = layer.Texture.Height;
        Rl.BeginTextureMode(layer);
        foreach (var part in _holeParts)
        {
            var scissor = ScissorRect.FromRect(part);
            Rl.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
            // The scissor holds the clear (colour and depth) to the part.
            ClearPart(layer.Id, part, background);
            _layerDrawn = _layerDrawn is { } drawn ? drawn.Union(part) : part;
        }
        DrawPass(pass, screenSize, _moving, drawMoving: false, _holeParts);
        Rl.EndScissorMode();
        Rl.EndTextureMode();
    }

    // The layer's hole a repair draws again, and its parts.
    private readonly UI.ScreenChanges _repairHole = new(HoleParts);

    /// <summary>
    /// The parts a hole in the still layer is kept in before two are joined: each costs a clear and a few see-through
    /// draws, and a car between two parts left apart is not drawn.
    /// </summary>
    private const int HoleParts = 16;
    private readonly List<UI.RectF> _holeParts = new();

    /// <summary>
    /// The whole pixels around <paramref name="bounds"/> and a margin: a draw's bounds are of its exact corners, and a
    /// pixel whose centre lies on an edge may be filled.
    /// </summary>
    private static UI.RectF WholePixels(UI.RectF bounds)
    {
        float left = MathF.Floor(bounds.X) - UI.ScreenChanges.Margin, top = MathF.Floor(bounds.Y) - UI.ScreenChanges.Margin;
        return new UI.RectF(left, top, MathF.Ceiling(bounds.XMax) + UI.ScreenChanges.Margin - left, MathF.Ceiling(bounds.YMax) + UI.ScreenChanges.Margin - top);
    }

    /// <summary>
    /// Whether a part of a kept picture is cleared by copying it from one cleared whole (<see cref="ClearPart"/>): on a
    /// software renderer a clear the scissor cuts is a fill pass over the part, slower than the copy and several times
    /// as uneven; a whole picture's clear is cheap. Set before the first frame.
    /// </summary>
    public bool ClearsPartsByCopy { get; init; }

    /// <summary>
    /// Clears <paramref name="area"/> (screen pixels, the scissor set to it) of <paramref name="framebuffer"/>, which is
    /// bound, to the background colour and the far depth: copied from the picture cleared whole (<see cref="FitBlank"/>)
    /// where it is ready this frame and the framebuffer is one of the kept pictures, not the window's own, whose depth
    /// may be of another format; cleared otherwise, as is an area that covers the whole picture.
    /// </summary>
    private void ClearPart(uint framebuffer, UI.RectF area, Color background)
    {
        var pixels = ScissorRect.FromRect(area);
        if (!_blankReady || framebuffer == 0 || _blank is not { } blank
            || (pixels.X <= 0 && pixels.Y <= 0 && pixels.X + pixels.Width >= blank.Texture.Width && pixels.Y + pixels.Height >= blank.Texture.Height))
        {
            Rl.ClearBackground(background);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Framebuffers.Copy(blank.Id, framebuffer, area, blank.Texture.Height, withDepth: true);
    }

    /// <summary>
    /// Makes the blank picture the size and samples of the kept pictures, cleared whole to <paramref name="background"/>
    /// (again only when that changes); false when it cannot be made. Outside any target and scissor.
    /// </summary>
    private bool FitBlank(int width, int height, Color background)
    {
        var kept = Framebuffers.Fit(ref _blank, width, height, Samples);
        if (_blank is not { } blank) return false;
        if (kept && background.R == _blankColor.R && background.G == _blankColor.G && background.B == _blankColor.B && background.A == _blankColor.A) return true;
        Rl.BeginTextureMode(blank);
        Rl.ClearBackground(background);
        Rl.EndTextureMode();
        _blankColor = background;
        return true;
    }

    // The picture parts are cleared by copying from, its colour, and whether this frame may copy from it.
    private RenderTexture2D? _blank;
    private Color _blankColor;
    private bool _blankReady;

    /// <summary>How many times the still layer was drawn whole, and how many times only where draws left it.</summary>
    public int StillLayerRedraws { get; private set; }

    public int StillLayerRepairs { get; private set; }

    /// <summary>
    /// Samples a pixel of the still layer, as of the screen's picture it is copied into (0: a plain texture); set
    /// before the first frame.
    /// </summary>
    public int Samples { get; set; }

    /// <summary>Makes the still layer <paramref name="width"/> × <paramref name="height"/> (a new one holds nothing); false when it cannot be made.</summary>
    private bool FitStillLayer(int width, int height)
    {
        if (Framebuffers.Fit(ref _stillLayer, width, height, Samples)) return true;
        _stillLayerHolds = false;
        return _stillLayer is not null;
    }

    private void DrawScreenPasses(WorldFrame frame, Vector2 screenSize)
    {
        // By index: enumerating the read-only list would box its enumerator in every frame.
        _firstDraw = 0;
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            var pass = frame.Passes[p];
            if (pass.Target is not null) continue;
            DrawPass(pass, screenSize);
            _firstDraw += pass.DrawCount;
        }
        _firstDraw = 0;
    }

    // The part of the screen being drawn (see DrawScreen), and the screen picture's index of the pass's first draw.
    private ScissorRect? _area;
    private int _firstDraw;

    /// <summary>Whether the screen's draw at <paramref name="index"/> can cover a pixel of the area being drawn (any, outside one).</summary>
    private bool Reaches(int index) => _area is not { } scissor || Reaches(index, scissor);

    /// <summary>Whether the screen's draw at <paramref name="index"/> can cover a pixel within <paramref name="scissor"/>.</summary>
    private bool Reaches(int index, ScissorRect scissor)
    {
        // The scissor's whole pixels, and a pixel more around them: the bounds are of exact corners.
        var bounds = _screenPicture.ScreenBounds(_firstDraw + index);
        return bounds.X < scissor.X + scissor.Width + 1 && scissor.X - 1 < bounds.XMax && bounds.Y < scissor.Y + scissor.Height + 1 && scissor.Y - 1 < bounds.YMax;
    }

    /// <summary>
    /// Sets the scissor around the <paramref name="parts"/> the screen's draw at <paramref name="index"/> reaches and
    /// the pixels between them; false, leaving it, when the draw reaches none.
    /// </summary>
    private bool CutToReachedParts(int index, List<UI.RectF> parts)
    {
        UI.RectF? reached = null;
        foreach (var part in parts)
        {
            if (Reaches(index, ScissorRect.FromRect(part))) reached = reached is { } so ? so.Union(part) : part;
        }
        if (reached is not { } cut) return false;
        SetScissor(ScissorRect.FromRect(cut));
        return true;
    }

    /// <summary>
    /// Sets the scissor within a pass drawn in parts, unless it is set so already: straight to GL, as Raylib's scissor
    /// mode would send its batch and unbind the pass's shader.
    /// </summary>
    private void SetScissor(ScissorRect scissor)
    {
        if (_scissorSet == scissor) return;
        _scissorSet = scissor;
        Rlgl.Scissor(scissor.X, _partsHeight - scissor.Y - scissor.Height, scissor.Width, scissor.Height);
    }

    // The scissor a pass drawn in parts set last (see DrawPass), and the height of the framebuffer it draws into.
    private ScissorRect? _scissorSet;
    private int _partsHeight;

    /// <summary>Whether any draw over the still layer can cover a pixel of the area being drawn.</summary>
    private bool AnyOverLayerReaches()
    {
        for (var i = 0; i < _overLayer.Count; i++)
        {
            if (_overLayer[i] && Reaches(i)) return true;
        }
        return false;
    }

    /// <summary>The GPU texture a camera last drew <paramref name="texture"/> into; none before the first drawing.</summary>
    public Texture2D? TextureOf(RenderTexture texture) => _targets.TryGetValue(texture, out var target) ? target.Texture.Texture : null;

    /// <summary>The GPU texture of <paramref name="texture"/>, made on its first drawing; whether its picture stays as it is.</summary>
    private Target TargetOf(RenderTexture texture, WorldFrame frame, Vector2 size)
    {
        if (!_targets.TryGetValue(texture, out var target))
        {
            target = new Target(Rl.LoadRenderTexture(texture.Width, texture.Height));
            _targets[texture] = target;
        }
        // One look per frame, at its first pass: every pass into the texture is part of the picture.
        if (target.LastFrame != _frame) target.Unchanged = target.Picture.MatchOrRecord(frame, texture, size);
        target.LastFrame = _frame;
        return target;
    }

    public void Dispose()
    {
        foreach (var uploaded in _meshes.Values) Rl.UnloadMesh(uploaded.Mesh);
        _meshes.Clear();
        foreach (var target in _targets.Values) Rl.UnloadRenderTexture(target.Texture);
        _targets.Clear();
        Texts?.Dispose();
        if (_stillLayer is { } layer) Framebuffers.Unload(layer);
        _stillLayer = null;
        if (_blank is { } blank) Framebuffers.Unload(blank);
        _blank = null;
        if (_resolvedLayer is { } resolved) Framebuffers.Unload(resolved);
        _resolvedLayer = null;
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Rl.UnloadMaterial(_material);
        Rl.UnloadShader(_shader);
    }

    private void DrawPass(CameraPass pass, Vector2 screenSize) => DrawPass(pass, screenSize, null, drawMoving: false);

    /// <summary>
    /// Draws the pass; with <paramref name="moving"/> (a flag per draw, opaque ones first) only the draws whose flag is
    /// <paramref name="drawMoving"/>; with <paramref name="parts"/> (screen pixels, apart from each other) only within
    /// them, each draw under a scissor of its own (see <see cref="DrawHole"/>), the last one left set; with
    /// <paramref name="unblendedOpaque"/>, its opaque draws without blending where that shows the same (see
    /// <see cref="DrawMesh"/>).
    /// </summary>
    private void DrawPass(CameraPass pass, Vector2 screenSize, List<bool>? moving, bool drawMoving, List<UI.RectF>? parts = null,
        bool unblendedOpaque = false)
    {
        _scissorSet = null;
        BeginPass(pass, screenSize);
        _culling = CullMode.Unknown;
        var view = pass.Position;
        Rl.SetShaderValue(_shader, _viewLocation, view, ShaderUniformDataType.Vec3);
        if (_lighting) BeginLit();
        // The pass lists its opaque draws for a strict depth test.
        Gl.DepthFunction(Gl.Less);
        for (var i = 0; i < pass.Opaque.Count; i++)
        {
            if (moving is not null && moving[i] != drawMoving) continue;
            if (parts is null ? !Reaches(i) : !CutToReachedParts(i, parts)) continue;
            var draw = pass.Opaque[i];
            SetCulling(draw);
            DrawMesh(draw, unblendedOpaque);
        }
        SetBlending(true);
        // See-through meshes show their far side through the near one, so they are always drawn two-sided.
        SetCulling(CullMode.None);
        Gl.DepthFunction(Gl.LessOrEqual);
        Rlgl.DisableDepthMask();
        for (var j = 0; j < pass.Transparent.Count; j++)
        {
            var index = pass.Opaque.Count + j;
            if (moving is not null && moving[index] != drawMoving) continue;
            if (parts is null)
            {
                if (Reaches(index)) DrawMesh(pass.Transparent[j]);
                continue;
            }
            foreach (var part in parts)
            {
                if (!Reaches(index, ScissorRect.FromRect(part))) continue;
                SetScissor(ScissorRect.FromRect(part));
                DrawMesh(pass.Transparent[j]);
            }
        }
        if (_lighting) EndLit();
        // Texts stand among the see-through draws, after them: a mesh in front hides them, they hide nothing.
        if (moving is null && parts is null && pass.Target is null && Texts is not null) DrawCalls += Texts.Draw(pass);
        Rlgl.EnableDepthMask();
        SetCulling(CullMode.Back);
        Rl.EndMode3D();
    }

    /// <summary>
    /// Skips the back faces of a closed mesh (they are hidden behind its front faces) and draws an open one two-sided.
    /// The view flips z, which mirrors the screen's winding: a front face shows clockwise, so GL's "front" (counter-
    /// clockwise) side is the one culled, unless the mesh's own placement mirrors it back.
    /// </summary>
    private void SetCulling(in MeshDraw draw) =>
        SetCulling(!draw.Mesh.IsClosed || !Gl.CanCullFace ? CullMode.None : draw.LocalToWorld.GetDeterminant() >= 0 ? CullMode.Front : CullMode.Back);

    private void SetCulling(CullMode mode)
    {
        if (mode == _culling) return;
        _culling = mode;
        if (mode == CullMode.None)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Gl.CullFace(mode == CullMode.Front ? Gl.Front : Gl.Back);
    }

    /// <summary>
    /// Draws a mesh; with <paramref name="unblendedIfOpaque"/> (an opaque draw) without blending where every one of its
    /// vertex colours is opaque too: its fragments' alpha is then 1, which blending would make the fragment's own colour,
    /// and a software renderer skips reading what lies under it, for every sample of a multisampled picture.
    /// </summary>
    private void DrawMesh(MeshDraw draw, bool unblendedIfOpaque = false)
    {
        var uploaded = Upload(draw.Mesh);
        SetBlending(!unblendedIfOpaque || !uploaded.OpaqueColors);
        // Most draws in a row share their light mode: the uniform is set only when it changes.
        if (draw.Lit != _lit)
        {
            _lit = draw.Lit;
            var lit = draw.Lit ? 1f : 0f;
            if (_lighting) Rlgl.SetUniform(_litLocation, &lit, (int)ShaderUniformDataType.Float, 1);
            else Rl.SetShaderValue(_shader, _litLocation, lit, ShaderUniformDataType.Float);
        }
        if (_lighting) DrawLit(uploaded.Mesh, draw.Color.ToRaylib(), Matrix4x4.Transpose(draw.LocalToWorld));
        else
        {
            _material.Maps[(int)MaterialMapIndex.Diffuse].Color = draw.Color.ToRaylib();
            Rl.DrawMesh(uploaded.Mesh, _material, Matrix4x4.Transpose(draw.LocalToWorld));
        }
        DrawCalls++;
        Triangles += draw.Mesh.TriangleCount;
    }

    /// <summary>
    /// Readies a pass's meshes for <see cref="DrawLit"/>: the shader bound once for all of them, and the matrices the
    /// pass set taken once.
    /// </summary>
    private void BeginLit()
    {
        _passView = Rlgl.GetMatrixModelview();
        _passProjection = Rlgl.GetMatrixProjection();
        _passTransform = Rlgl.GetMatrixTransform();
        Rlgl.EnableShader(_shader.Id);
    }

    private void EndLit()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private Matrix4x4 _passView, _passProjection, _passTransform;

    /// <summary>
    /// Draws an uploaded mesh through the lighting shader, bound for the whole pass: the uniforms and matrices Raylib's
    /// own mesh drawing sets, computed by its own matrix functions (so the pixels are its pixels), without binding and
    /// unbinding the shader and a texture it never samples around every mesh.
    /// </summary>
    private void DrawLit(RlMesh mesh, Color color, Matrix4x4 transform)
    {
        var diffuse = stackalloc float[4] { color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f };
        Rlgl.SetUniform(_shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], diffuse, (int)ShaderUniformDataType.Vec4, 1);
        var model = Raymath.MatrixMultiply(transform, _passTransform);
        Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixModel], model);
        Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, _passView), _passProjection));
        if (!Rlgl.EnableVertexArray(mesh.VaoId))
        {
            // A context without vertex arrays: Raylib binds the mesh's buffers one by one, and unbinds the shader after.
            _material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
            Rl.DrawMesh(mesh, _material, transform);
            Rlgl.EnableShader(_shader.Id);
            return;
        }
        if (mesh.Indices is not null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    private bool? _lit;

    private void SetBlending(bool on)
    {
        if (on == _blending) return;
        _blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    // Whether DrawMesh left blending on, as every other drawing has it.
    private bool _blending = true;

    private void SetLight(WorldLight light)
    {
        Rl.SetShaderValue(_shader, _lightDirectionLocation, light.Direction, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _lightColorLocation, new Vector3(light.Color.R, light.Color.G, light.Color.B), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _ambientLocation, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B), ShaderUniformDataType.Vec3);
    }

    private void SetFog(WorldFog fog)
    {
        Rl.SetShaderValue(_shader, _fogModeLocation, fog.Enabled ? (int)fog.Mode : 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(_shader, _fogColorLocation, new Vector3(fog.Color.R, fog.Color.G, fog.Color.B), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _fogParamsLocation, new Vector3(fog.Density, fog.Start, fog.End), ShaderUniformDataType.Vec3);
    }

    private Uploaded Upload(WorldMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var uploaded) && uploaded.Version == mesh.Version)
        {
            uploaded.LastFrame = _frame;
            return uploaded;
        }
        if (uploaded is not null && uploaded.TryRefill(mesh))
        {
            uploaded.LastFrame = _frame;
            return uploaded;
        }
        if (uploaded is not null) Rl.UnloadMesh(uploaded.Mesh);
        var created = Uploaded.Create(mesh);
        created.LastFrame = _frame;
        _meshes[mesh] = created;
        return created;
    }

    private void EvictUnused()
    {
        Texts?.EvictUnused(_frame, EvictAfterFrames);
        _stale.Clear();
        foreach (var (mesh, uploaded) in _meshes)
        {
            if (_frame - uploaded.LastFrame > EvictAfterFrames) _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            Rl.UnloadMesh(_meshes[mesh].Mesh);
            _meshes.Remove(mesh);
        }
        // A texture no camera draws into any more (its view left) gives its GPU memory back.
        _staleTargets.Clear();
        foreach (var (texture, target) in _targets)
        {
            if (_frame - target.LastFrame > EvictAfterFrames) _staleTargets.Add(texture);
        }
        foreach (var texture in _staleTargets)
        {
            Rl.UnloadRenderTexture(_targets[texture].Texture);
            _targets.Remove(texture);
        }
    }

    private enum CullMode
    {
        Unknown,
        None,
        Front,
        Back,
    }

    private sealed class Target(RenderTexture2D texture)
    {
        public RenderTexture2D Texture { get; } = texture;
        public WorldPicture Picture { get; } = new();
        public bool Unchanged { get; set; }
        public int LastFrame { get; set; }
    }

    /// <summary>
    /// A mesh on the GPU with its copy in memory Raylib owns. Raylib indexes with 16 bits, so larger meshes are sent
    /// as plain triangle lists. Every mesh gets vertex colours (white without its own): a mesh without them would
    /// leave the shader's colour input to GL's current attribute value, which other drawing may change. A new version
    /// of the mesh that fits the buffers it has (a batch merged again, mostly with the same counts) is written over
    /// them in place; only a larger one, or one that changes between indexed and plain, is uploaded anew.
    /// </summary>
    private sealed class Uploaded
    {
        private RlMesh _mesh;
        private readonly bool _indexed;
        private readonly int _vertexCapacity;
        private readonly int _indexCapacity;

        private Uploaded(RlMesh mesh, bool indexed, int vertexCapacity, int indexCapacity, int version)
        {
            _mesh = mesh;
            _indexed = indexed;
            _vertexCapacity = vertexCapacity;
            _indexCapacity = indexCapacity;
            Version = version;
        }

        public RlMesh Mesh => _mesh;
        public int Version { get; private set; }

        /// <summary>Whether every vertex colour of the mesh is opaque (a mesh without its own colours is white).</summary>
        public bool OpaqueColors { get; private set; }
        public int LastFrame { get; set; }

        public static Uploaded Create(WorldMesh mesh)
        {
            var indexed = IsIndexed(mesh);
            var count = indexed ? mesh.Vertices.Count : mesh.Indices.Count;
            var indices = indexed ? mesh.Indices.Count : 0;
            var result = new RlMesh
            {
                // Every buffer is written in full below except the texture coordinates, which stay zero.
                Vertices = Allocate<float>(count * 3),
                Normals = Allocate<float>(count * 3),
                TexCoords = Allocate<float>(count * 2, clear: true),
                Colors = Allocate<byte>(count * 4),
                Indices = indexed ? Allocate<ushort>(indices) : null,
            };
            var opaque = Fill(ref result, mesh, indexed);
            Rl.UploadMesh(ref result, false);
            return new Uploaded(result, indexed, count, indices, mesh.Version) { OpaqueColors = opaque };
        }

        /// <summary>Writes the mesh's new version over its buffers when it fits them; false when it must be uploaded anew.</summary>
        public bool TryRefill(WorldMesh mesh)
        {
            var indexed = IsIndexed(mesh);
            var count = indexed ? mesh.Vertices.Count : mesh.Indices.Count;
            if (indexed != _indexed || count > _vertexCapacity || (indexed && mesh.Indices.Count > _indexCapacity)) return false;
            OpaqueColors = Fill(ref _mesh, mesh, indexed);
            Rl.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexVertices, _mesh.Vertices, count * 3 * sizeof(float), 0);
            Rl.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexNormals, _mesh.Normals, count * 3 * sizeof(float), 0);
            Rl.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexColors, _mesh.Colors, count * 4, 0);
            if (indexed && mesh.Indices.Count > 0)
                Rl.UpdateMeshBuffer(_mesh, RlMesh.VboIdIndexIndices, _mesh.Indices, mesh.Indices.Count * sizeof(ushort), 0);
            Version = mesh.Version;
            return true;
        }

        private static bool IsIndexed(WorldMesh mesh) => mesh.Vertices.Count <= ushort.MaxValue;

        /// <summary>
        /// Writes the mesh into the buffers (large enough for it) and sets the counts Raylib draws with; whether every
        /// vertex colour written is opaque.
        /// </summary>
        private static bool Fill(ref RlMesh target, WorldMesh mesh, bool indexed)
        {
            var count = indexed ? mesh.Vertices.Count : mesh.Indices.Count;
            target.VertexCount = count;
            target.TriangleCount = mesh.TriangleCount;
            var colored = mesh.Colors.Count > 0;
            if (indexed && mesh.Vertices is Vector3[] vertices && mesh.Normals is Vector3[] normals && normals.Length == vertices.Length)
            {
                // The common case: the positions and normals are copied as they stand.
                MemoryMarshal.Cast<Vector3, float>(vertices).CopyTo(new Span<float>(target.Vertices, count * 3));
                MemoryMarshal.Cast<Vector3, float>(normals).CopyTo(new Span<float>(target.Normals, count * 3));
            }
            else
            {
                for (var i = 0; i < count; i++)
                {
                    var source = indexed ? i : mesh.Indices[i];
                    Write(target.Vertices, i, mesh.Vertices[source]);
                    Write(target.Normals, i, mesh.Normals[source]);
                }
            }
            var colors = target.Colors;
            var opaque = true;
            for (var i = 0; i < count; i++)
            {
                var color = colored ? mesh.Colors[indexed ? i : mesh.Indices[i]].ToRaylib() : Color.White;
                colors[i * 4] = color.R;
                colors[i * 4 + 1] = color.G;
                colors[i * 4 + 2] = color.B;
                colors[i * 4 + 3] = color.A;
                opaque &= color.A == 255;
            }
            if (indexed)
            {
                var indices = target.Indices;
                for (var i = 0; i < mesh.Indices.Count; i++) indices[i] = (ushort)mesh.Indices[i];
            }
            return opaque;
        }

        private static T* Allocate<T>(int count, bool clear = false) where T : unmanaged
        {
            var bytes = (uint)(Math.Max(1, count) * sizeof(T));
            var memory = (T*)Rl.MemAlloc(bytes);
            if (clear) new Span<byte>(memory, (int)bytes).Clear();
            return memory;
        }

        private static void Write(float* target, int index, Vector3 value)
        {
            target[index * 3] = value.X;
            target[index * 3 + 1] = value.Y;
            target[index * 3 + 2] = value.Z;
        }
    }
}
