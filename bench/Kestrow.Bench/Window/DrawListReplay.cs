/*
 * Works in two stages that share the list of recorded frames: Record copies one frame's screen
 * passes and UI commands into it, and Run needs at least one such frame before it opens a window.
 * Run first uploads the meshes and loads the fonts the recording mentions into two dictionaries,
 * then calls Draw in a loop that cycles through the frames, timing each call. Draw sends a frame's
 * passes to DrawMesh and then its UI commands to DrawUi, and both only look up what was loaded
 * beforehand. The GPU resources belong to Run, which releases them before it closes the window.
 */
using System.Numerics;
using Platform.UI;
using Platform.World;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using WorldMesh = Platform.World.Mesh;

namespace Kestrow.Bench.Window;

/// <summary>
/// The second, fairer yardstick: the frames the game drew, as draw lists (each screen camera's meshes with their
/// placements, colours and sides, the UI's shapes and texts), recorded from the game's own frames and replayed by a
/// bare Raylib-cs loop in a window of the same size: meshes uploaded once, an unlit shader (vertex colour times the
/// draw's colour) on Raylib's default material, the same fonts, every frame drawn whole. The game's frame against it shows what the engine adds to what its scene
/// costs to draw (the 60 cubes show what a frame costs at all). Passes into textures, and the UI's pictures of them,
/// are left out of both the recording and the replay's cost.
/// </summary>
public sealed class DrawListReplay
{
    /// <summary>
    /// The first 240 frames are the ones kept; once the list is full, Record returns without
    /// changing it.
    /// </summary>
    private const int MaxFrames = 240;

    /// <summary>
    /// Raylib finds vertexPosition, vertexColor and mvp by these names when it loads the shader and
    /// fills them itself. The tint uniform is the replay's own, so Run looks up its location and
    /// DrawMesh sets it.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 tint;
        out vec4 fragColor;
        void main()
        {
            fragColor = tint * vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly List<Frame> _frames = new();
    private readonly string _fontsDirectory;

    public DrawListReplay(string assetsRoot)
    {
        _fontsDirectory = Path.Combine(assetsRoot, "fonts");
    }

    public int FrameCount => _frames.Count;

    /// <summary>Keeps what the screen's passes and the UI of one frame drew, up to a few seconds of frames.</summary>
    public void Record(WorldFrame world, UiDrawList ui, Vector2 size, Platform.UI.Color emptyColor)
    {
        if (_frames.Count >= MaxFrames) return;
        var passes = new List<Pass>();
        // With several screen passes the first one's background wins; a frame without a screen
        // pass keeps the empty colour.
        var background = emptyColor;
        var first = true;
        for (var p = 0; p < world.Passes.Count; p++)
        {
            var pass = world.Passes[p];
            if (pass.Target is not null) continue;
            if (first) background = pass.Camera.BackgroundColor;
            first = false;
            // Both matrices are transposed once here, from the row-vector layout of
            // System.Numerics to the one Raylib is given, so Draw can set them as they are. The
            // scale of -1 on z comes after the camera transform: a point at depth 5 in front of
            // the camera lands at -5, the side OpenGL looks towards. The lists are copied to
            // arrays, so later changes to the pass's lists do not reach the recording; the meshes'
            // vertices are read only in Run.
            passes.Add(new Pass(Matrix4x4.Transpose(CameraPass.Projection(pass.Camera, size)),
                Matrix4x4.Transpose(pass.WorldToCamera * Matrix4x4.CreateScale(1, 1, -1)), pass.Opaque.ToArray(), pass.Transparent.ToArray()));
        }
        var commands = new List<UiDrawCommand>();
        foreach (var command in ui.Commands)
        {
            if (command.Shape != UiShape.Texture) commands.Add(command);
        }
        _frames.Add(new Frame(ToRaylib(background), passes.ToArray(), commands.ToArray()));
    }

    /// <summary>Opens a window of its own, replays the recorded frames in turn and returns its measured frames.</summary>
    public FrameSamples Run(bool msaa, int warmUpFrames, int frames)
    {
        if (_frames.Count == 0) throw new InvalidOperationException("No frame was recorded to replay.");
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        // The multisample hint is read when the window is created, so it has to be set before
        // InitWindow.
        Rl.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Rl.InitWindow(WindowCase.Width, WindowCase.Height, "Kestrow bench draw-list replay");
        // Drawing without a window would reach for a shader that never loaded.
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The replay window could not be opened (is the display still there?).");
        // Zero lifts Raylib's frame cap; otherwise its waiting would be counted in the samples.
        Rl.SetTargetFPS(0);
        var material = Rl.LoadMaterialDefault();
        var shader = Rl.LoadShaderFromMemory(VertexShader, FragmentShader);
        var defaultShader = material.Shader;
        material.Shader = shader;
        var tint = Rl.GetShaderLocation(shader, "tint");
        var meshes = new Dictionary<WorldMesh, RlMesh>();
        var fonts = new Dictionary<(string, int), Font>();
        // Everything is loaded before the timed loop, so no measured frame pays for an upload or a
        // font file. Draw relies on this, as it indexes both dictionaries without a fallback.
        foreach (var frame in _frames)
        {
            foreach (var pass in frame.Passes)
            {
                foreach (var draw in pass.Opaque) Upload(meshes, draw.Mesh);
                foreach (var draw in pass.Transparent) Upload(meshes, draw.Mesh);
            }
            foreach (var command in frame.Ui)
            {
                if (command.Shape == UiShape.Text) FontOf(fonts, command.Font ?? Label.DefaultFont, command.FontSize);
            }
        }
        var samples = new FrameSamples(frames);
        // Warm-up frames are drawn but not sampled, and the recording wraps round. With 240
        // recorded frames and 200 of warm-up, the first sample is recorded frame 200, and frame 0
        // follows frame 239.
        for (var i = 0; i < warmUpFrames + frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var (draws, triangles) = Draw(_frames[i % _frames.Count], meshes, fonts, material, tint);
            // The arguments are evaluated before Add runs, so storing a sample counts neither in
            // its time nor in its bytes. The time includes EndDrawing with its buffer swap.
            if (i >= warmUpFrames) samples.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated, draws, triangles);
        }
        foreach (var mesh in meshes.Values) Rl.UnloadMesh(mesh);
        foreach (var font in fonts.Values)
        {
            // FontOf falls back to Raylib's own default font when a file is missing. That font is
            // released by CloseWindow, so it is recognised by its texture and left alone.
            if (font.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(font);
        }
        // UnloadMaterial also unloads a shader that is not Raylib's default. Putting the default
        // back first leaves the replay's shader to be released once, by UnloadShader.
        material.Shader = defaultShader;
        Rl.UnloadMaterial(material);
        Rl.UnloadShader(shader);
        Rl.CloseWindow();
        return samples;
    }

    /// <summary>
    /// The returned counts cover the meshes of the passes only; UI shapes and texts are not in
    /// them.
    /// </summary>
    private static (int Draws, int Triangles) Draw(Frame frame, Dictionary<WorldMesh, RlMesh> meshes, Dictionary<(string, int), Font> fonts, Material material, int tint)
    {
        int draws = 0, triangles = 0;
        Rl.BeginDrawing();
        Rl.ClearBackground(frame.Background);
        foreach (var pass in frame.Passes)
        {
            // BeginMode3D is called for the state it sets up, such as the depth test. Its camera's
            // values do not reach the picture, because the recorded matrices replace both of its
            // own right after.
            Rl.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(pass.Projection);
            Rlgl.SetMatrixModelView(pass.View);
            foreach (var draw in pass.Opaque)
            {
                // The view mirrors the screen's winding: the fronts of a closed mesh show clockwise.
                if (draw.Mesh.IsClosed)
                {
                    Rlgl.EnableBackfaceCulling();
                    // In rlgl 0 culls front faces and 1 back faces, where front means
                    // counter-clockwise. A placement that mirrors, such as a scale of (-1, 1, 1)
                    // with determinant -1, turns the winding once more, so the other side must be
                    // culled.
                    Rlgl.SetCullFace(draw.LocalToWorld.GetDeterminant() >= 0 ? 0 : 1);
                }
                else
                {
                    Rlgl.DisableBackfaceCulling();
                }
                DrawMesh(meshes, material, tint, draw, ref draws, ref triangles);
            }
            // Transparent meshes show both sides and still test depth, but do not write it, so one
            // drawn earlier cannot hide one drawn later. They keep their recorded order.
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            foreach (var draw in pass.Transparent) DrawMesh(meshes, material, tint, draw, ref draws, ref triangles);
            // Raylib's usual state is put back for the UI and the next frame. The depth mask
            // matters most: while it is off, clearing the screen would leave the old depth values
            // in place.
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            Rl.EndMode3D();
        }
        var clips = new Stack<RectF>();
        foreach (var c in frame.Ui) DrawUi(c, clips, fonts);
        // A clip left open by the recorded commands would otherwise also limit the next frame's
        // clear.
        if (clips.Count > 0) Rl.EndScissorMode();
        Rl.EndDrawing();
        return (draws, triangles);
    }

    private static void DrawMesh(Dictionary<WorldMesh, RlMesh> meshes, Material material, int tint, in MeshDraw draw, ref int draws, ref int triangles)
    {
        var c = draw.Color;
        // The uniform has to be set before each draw, as the one shader serves every mesh and
        // keeps its last value.
        Rl.SetShaderValue(material.Shader, tint, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Rl.DrawMesh(meshes[draw.Mesh], material, Matrix4x4.Transpose(draw.LocalToWorld));
        draws++;
        triangles += draw.Mesh.TriangleCount;
    }

    private static void DrawUi(in UiDrawCommand c, Stack<RectF> clips, Dictionary<(string, int), Font> fonts)
    {
        var color = ToRaylib(c.Color);
        switch (c.Shape)
        {
            case UiShape.RoundedRect:
                // Raylib takes the rounding as a share of half the shorter side, not in pixels. A
                // 100 × 40 rectangle with radius 10 gives 20 / 40 = 0.5; radius 30 would give 1.5
                // and is held at 1, a full half circle.
                var shorter = MathF.Min(c.Rect.Width, c.Rect.Height);
                var rect = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
                if (c.Radius <= 0 || shorter <= 0) Rl.DrawRectangleRec(rect, color);
                else Rl.DrawRectangleRounded(rect, Math.Clamp(c.Radius * 2 / shorter, 0, 1), CornerSegments(c.Radius), color);
                break;
            case UiShape.RoundedRectOutline:
                var outlineShorter = MathF.Min(c.Rect.Width, c.Rect.Height);
                // An outline at least as thick as the shorter side is not drawn at all.
                if (outlineShorter <= c.Thickness) break;
                // CornerSegments gives 4 steps for a radius of 16: 0.33 / 16 allows about 0.41
                // radians a step, and a quarter circle needs 3.9 of those, rounded up.
                Rl.DrawRectangleRoundedLinesEx(new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height),
                    Math.Clamp(c.Radius * 2 / outlineShorter, 0, 1), CornerSegments(c.Radius), c.Thickness, color);
                break;
            case UiShape.Circle:
                // The number of segments grows with the radius within limits: radius 5 gives 3,
                // raised to 6; radius 50 gives 30; radius 200 gives 120, cut to 64.
                Rl.DrawCircleSector(c.A, c.Radius, 0, 360, Math.Clamp((int)(c.Radius * 0.6f), 6, 64), color);
                break;
            case UiShape.Ring:
                Rl.DrawRing(c.A, c.InnerRadius, c.Radius, c.StartAngle, c.EndAngle, Math.Clamp((int)(c.Radius * 0.6f), 6, 64), color);
                break;
            // For A (0, 0), B (10, 0) and C (0, 10) the product below is 100, which is clockwise
            // with y running down, so B and C change places. Back-face culling is on again by now
            // and would drop the triangle otherwise.
            case UiShape.Triangle:
                // Raylib fills the triangles wound counter-clockwise on screen.
                if ((c.B.X - c.A.X) * (c.C.Y - c.A.Y) - (c.B.Y - c.A.Y) * (c.C.X - c.A.X) > 0) Rl.DrawTriangle(c.A, c.C, c.B, color);
                else Rl.DrawTriangle(c.A, c.B, c.C, color);
                break;
            case UiShape.Line:
                Rl.DrawLineEx(c.A, c.B, c.Thickness, color);
                // A circle of half the thickness at each end gives the line round caps.
                Rl.DrawCircleV(c.A, c.Thickness * 0.5f, color);
                Rl.DrawCircleV(c.B, c.Thickness * 0.5f, color);
                break;
            case UiShape.Text:
                // Every font was loaded before the first frame.
                var font = fonts[(c.Font ?? Label.DefaultFont, FontAtlas.RasterSize(c.FontSize))];
                // The text starts a tenth of its size lower and on whole pixels: size 24 at y 100
                // gives 102.4, drawn at 102.
                Rl.DrawTextEx(font, c.Text ?? "", new Vector2(MathF.Round(c.A.X), MathF.Round(c.A.Y + c.FontSize * 0.1f)), c.FontSize, 0, color);
                break;
            case UiShape.PushClip:
                clips.Push(c.Rect);
                Rl.BeginScissorMode((int)c.Rect.X, (int)c.Rect.Y, (int)c.Rect.Width, (int)c.Rect.Height);
                break;
            case UiShape.PopClip:
                // Raylib holds one scissor rectangle and does not nest them, so the stack
                // remembers the outer ones and a pop sets the enclosing clip again. A pop without
                // a push just ends the scissor.
                if (clips.Count > 0) clips.Pop();
                if (clips.TryPeek(out var outer)) Rl.BeginScissorMode((int)outer.X, (int)outer.Y, (int)outer.Width, (int)outer.Height);
                else Rl.EndScissorMode();
                break;
        }
    }

    /// <summary>A rounded corner in steps that stay within a third of a pixel of the arc, as an ordinary program would pick.</summary>
    private static int CornerSegments(float radius) =>
        radius <= 1 ? 2 : Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / (2 * MathF.Acos(1 - MathF.Min(0.33f / radius, 1)))), 2, 16);

    private Font FontOf(Dictionary<(string, int), Font> fonts, string name, float size)
    {
        // Sizes that share a raster size share one loaded font; DrawUi builds its key the same
        // way, and the two must stay alike.
        var raster = FontAtlas.RasterSize(size);
        if (fonts.TryGetValue((name, raster), out var font)) return font;
        var path = Path.Combine(_fontsDirectory, name + ".ttf");
        font = File.Exists(path) ? Rl.LoadFontEx(path, raster, FontAtlas.Codepoints, FontAtlas.Codepoints.Length) : Rl.GetFontDefault();
        // Glyphs are drawn at the command's size, which can differ from the raster size, so the
        // texture is filtered when scaled.
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(name, raster)] = font;
        return font;
    }

    private static void Upload(Dictionary<WorldMesh, RlMesh> meshes, WorldMesh mesh)
    {
        if (meshes.ContainsKey(mesh)) return;
        // Raylib's mesh indices are 16-bit. A larger mesh is unrolled to one vertex per index:
        // 70,000 vertices with 300,000 indices become 300,000 vertices and no index buffer.
        var indexed = mesh.Vertices.Count <= ushort.MaxValue;
        var count = indexed ? mesh.Vertices.Count : mesh.Indices.Count;
        var result = new RlMesh(count, mesh.TriangleCount);
        result.AllocVertices();
        result.AllocNormals();
        result.AllocTexCoords();
        result.AllocColors();
        var vertices = result.VerticesAs<Vector3>();
        var normals = result.NormalsAs<Vector3>();
        var colors = result.ColorsAs<RlColor>();
        for (var i = 0; i < count; i++)
        {
            var source = indexed ? i : mesh.Indices[i];
            vertices[i] = mesh.Vertices[source];
            normals[i] = mesh.Normals[source];
            // A mesh without colours becomes white, so the shader's product leaves just the draw's
            // tint.
            colors[i] = mesh.Colors.Count > 0 ? ToRaylib(mesh.Colors[source]) : RlColor.White;
        }
        if (indexed)
        {
            result.AllocIndices();
            var indices = result.IndicesAs<ushort>();
            for (var i = 0; i < mesh.Indices.Count; i++) indices[i] = (ushort)mesh.Indices[i];
        }
        // UploadMesh writes the GPU buffer ids into the struct, so the mesh goes into the
        // dictionary only afterwards; a copy stored earlier would lack them.
        Rl.UploadMesh(ref result, false);
        meshes[mesh] = result;
    }

    /// <summary>
    /// Channels are rounded and held within a byte: 0.5 gives 127.5 and becomes 128, while 1.2
    /// gives 306 and becomes 255.
    /// </summary>
    private static RlColor ToRaylib(Platform.UI.Color color) =>
        new((byte)Math.Clamp(MathF.Round(color.R * 255), 0, 255), (byte)Math.Clamp(MathF.Round(color.G * 255), 0, 255),
            (byte)Math.Clamp(MathF.Round(color.B * 255), 0, 255), (byte)Math.Clamp(MathF.Round(color.A * 255), 0, 255));

    /// <summary>
    /// Both matrices are already transposed for Raylib, unlike the LocalToWorld of the draws, which
    /// DrawMesh transposes at each call.
    /// </summary>
    private sealed record Pass(Matrix4x4 Projection, Matrix4x4 View, MeshDraw[] Opaque, MeshDraw[] Transparent);

    /// <summary>
    /// The UI commands stay in recorded order, which the clip pushes and pops among them depend on.
    /// </summary>
    private sealed record Frame(RlColor Background, Pass[] Passes, UiDrawCommand[] Ui);
}
