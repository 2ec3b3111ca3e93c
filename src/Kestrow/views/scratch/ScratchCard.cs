using System.Collections;
using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Core;
using Platform.Input;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Color = Platform.UI.Color;

namespace Kestrow.Views.Scratch;

/// <summary>
/// A scratch-off card: its image covers a reward and the player rubs it away. Rubbing draws brush stamps into a
/// half-size mask render texture through the "ScratchCardRenderer" command list; the card's material cuts the
/// card image where the mask has coverage; after every scratched frame the "EraseProgress" command list measures
/// the uncovered share into one pixel, which is read back and reported. Each pointer position joins the stroke
/// (P1 alone, P1-P2, P3-P1, P3-P4 …); a segment stamps every 8 card pixels, a held pointer stamps once a frame.
/// The card also plays demonstration strokes with its tutorial hand, which its owner repeats until the first touch.
/// </summary>
public sealed class ScratchCard : SceneComponent
{
    private static readonly Logger Logger = Log.For<ScratchCard>();

    /// <summary>Stamps along a segment are this many card pixels apart.</summary>
    public const float LineStep = 8;

    /// <summary>The card's rectangle: its size, scale and plane define the scratch coordinates.</summary>
    public RectTransform? Surface;

    /// <summary>The image that shows the card; its material gets the mask.</summary>
    public SurfaceImage? SurfaceImage;

    public RectTransform? TutorialHand;

    public float AutoComplete = 0.65f;
    public float AnimationDuration = 0.5f;
    public float StartPos;
    public float EndPos = 80;

    private Vector2 _brushScale = Vector2.One;
    private Vector2 eraseStartPositions;
    private Vector2 eraseEndPositions;
    private Vector2 erasePosition;
    private bool isScratching;
    private bool isStartPosition = true;
    private Camera? _mainCamera;
    private RenderTexture? renderTexture;
    private RenderTexture? progressRenderTexture;
    private RenderTargetIdentifier rtiRenderer;
    private RenderTargetIdentifier rtiProgress;
    private CommandBuffer? commandBufferRenderer;
    private CommandBuffer? commandBufferProgress;
    private RectTransform? surfaceRectTransform;
    private Vector2 boundsSize = Vector2.One;
    private Vector2 imageSize = Vector2.One;
    private bool isCanvasOverlay;
    private bool _isInputEnabled;
    private bool isFirstFrame = true;
    private int lastFrameId = -1;
    private Material? _eraser;
    private Material? _progress;
    private Material? _surface;
    private Mesh? mesh;
    private Mesh? meshHole;
    private Mesh? meshLine;
    private Tween? _scratchTween;
    private readonly List<AssetHandle<ImageTexture>> _brushOperationHandles = new(2);
    private bool _routineStarted;
    private bool _destroyed;

    /// <summary>The card in normalised coordinates: centre (0.5, 0.5, 0), size (1, 1, 0).</summary>
    private static readonly Bounds localBounds = new(new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0));

    /// <summary>The unit square seen straight on: card coordinates 0..1 fill the target.</summary>
    private static readonly Matrix4x4 UnitSquare = Matrix4x4.CreateOrthographicOffCenter(0, 1, 0, 1, -1, 1);

    private static readonly Color[] QuadColors = [Color.White, Color.White, Color.White, Color.White];
    private static readonly Vector2[] QuadUvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    private static readonly int[] QuadIndices = [0, 1, 2, 2, 3, 0];

    private readonly Vector3[] _holeCorners = new Vector3[4];
    private readonly List<Vector3> _lineVertices = new();
    private readonly List<Vector2> _lineUvs = new();
    private readonly List<int> _lineTriangles = new();
    private readonly List<Color> _lineColors = new();

    /// <summary>First touch after <see cref="Setup()"/> (progress 0).</summary>
    public event ProgressHandler? OnStart;

    /// <summary>The measured progress after each scratched frame.</summary>
    public event ProgressHandler? OnProgress;

    public bool IsInputEnabled => _isInputEnabled;

    /// <summary>The mask the card scratches into (half the card's pixel size); none before setup or after <see cref="Reset"/>.</summary>
    public RenderTexture? Mask => renderTexture;

    /// <summary>The card's size in card pixels.</summary>
    public Vector2 ImageSize => imageSize;

    /// <summary>The brush texture stamps are drawn with.</summary>
    public ITexture? BrushTexture => _eraser?.GetTexture(ScratchShaderIds.MainTex);

    /// <summary>The brush scale (the configuration's <c>ScratchTextureScale</c>).</summary>
    public Vector2 BrushScale
    {
        get => _brushScale;
        set => _brushScale = value;
    }

    protected override void OnAdded()
    {
        Surface ??= SceneObject.GetOrAddComponent<RectTransform>();
        SurfaceImage ??= SceneObject.GetOrAddComponent<SurfaceImage>();
    }

    protected override void OnActivated()
    {
        if (_routineStarted || GameHost.Current is not { } host) return;
        _routineStarted = true;
        RoutineRunner.For(host).Start(EveryFrame());
    }

    protected override void OnDestroyed()
    {
        _destroyed = true;
        foreach (var handle in _brushOperationHandles)
        {
            if (handle.IsValid) handle.Release();
        }
        _brushOperationHandles.Clear();
    }

    private IEnumerator EveryFrame()
    {
        while (!_destroyed)
        {
            if (SceneObject.ActiveInHierarchy) Update();
            yield return null;
        }
    }

    /// <summary>Prepares the card showing <paramref name="sprite"/> from the game configuration; input stays off.</summary>
    public void Setup(Contexts contexts, Sprite sprite)
    {
        _isInputEnabled = false;
        isFirstFrame = true;
        isScratching = false;
        isStartPosition = true;
        _mainCamera = contexts.game.hasCamera ? contexts.game.camera.Value : null;

        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var materials = ScratchMaterials.For((object?)config ?? this);
        _eraser = materials.Resolve(config?.Brush?.Key ?? ScratchMaterials.BrushName, ScratchMaterials.BrushName).Clone();
        _progress = materials.Resolve(config?.Progress?.Key ?? ScratchMaterials.ProgressName, ScratchMaterials.ProgressName);
        _surface = (SurfaceImage?.Material ?? materials.Surface).Clone();
        _surface.SetTexture(ScratchShaderIds.MainTex, sprite.Texture);
        if (SurfaceImage is not null) SurfaceImage.Material = _surface;

        if (config is not null)
        {
            AutoComplete = config.AutoComplete;
            AnimationDuration = config.AnimationDuration;
            StartPos = config.StartPos;
            EndPos = config.EndPos;
        }
        LoadBrushes(config?.BrushTextureReferences);
        SetBrushTexture(0);

        if (SurfaceImage is not null) SurfaceImage.Sprite = sprite;
        _brushScale = config?.ScratchTextureScale ?? _brushScale;
        Init();
    }

    /// <summary>Makes the card fully opaque at once and turns scratching on.</summary>
    public void Setup()
    {
        if (SurfaceImage is { } image) image.Color = image.Color with { A = 1 };
        _isInputEnabled = true;
    }

    /// <summary>Frees the render textures, meshes and command lists, and stops the demonstration.</summary>
    public void Reset()
    {
        if (renderTexture is not null) Graphics.Release(renderTexture);
        if (progressRenderTexture is not null) Graphics.Release(progressRenderTexture);
        renderTexture = null;
        progressRenderTexture = null;
        _surface?.SetTexture(ScratchShaderIds.MaskTex, null);
        mesh = null;
        meshHole = null;
        meshLine = null;
        commandBufferRenderer?.Release();
        commandBufferProgress?.Release();
        commandBufferRenderer = null;
        commandBufferProgress = null;
        _scratchTween?.Kill();
        _scratchTween = null;
    }

    private void LoadBrushes(List<AssetReference>? references)
    {
        foreach (var handle in _brushOperationHandles)
        {
            if (handle.IsValid) handle.Release();
        }
        _brushOperationHandles.Clear();
        foreach (var reference in references ?? [])
        {
            if (!reference.RuntimeKeyIsValid()) continue;
            try
            {
                _brushOperationHandles.Add(Assets.LoadAssetAsync<ImageTexture>(reference, out _));
            }
            catch (Exception e) when (e is InvalidOperationException or AssetLoadException)
            {
                Logger.Error($"Scratch card: the brush '{reference.Key}' cannot be loaded, so the round brush draws: {e.Message}");
            }
        }
    }

    /// <summary>Brush sprite <paramref name="index"/> (waiting for its load); the round brush while it is missing or fails.</summary>
    private void SetBrushTexture(int index)
    {
        ITexture texture = ScratchMaterials.DefaultBrush;
        if (index < _brushOperationHandles.Count)
        {
            var handle = _brushOperationHandles[index];
            try
            {
                texture = handle.WaitForCompletion() ?? texture;
            }
            catch (Exception e) when (e is AssetLoadException or InvalidOperationException or IOException)
            {
                Logger.Error($"Scratch card: the brush '{handle.Key}' did not load, so the round brush draws: {e.Message}");
            }
        }
        _eraser?.SetTexture(ScratchShaderIds.MainTex, texture);
    }

    /// <summary>Brush = sprite 0 when <paramref name="isFill"/>, sprite 1 otherwise.</summary>
    public void SetTexture(bool isFill) => SetBrushTexture(isFill ? 0 : 1);

    private void Init()
    {
        surfaceRectTransform = Surface ?? SceneObject.GetOrAddComponent<RectTransform>();
        var rect = surfaceRectTransform.Rect;
        imageSize = Vector2.Max(rect.Width > 0 ? new Vector2(rect.Width, rect.Height) : surfaceRectTransform.SizeDelta, Vector2.One);
        var scale = SurfaceScale();
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        // Every canvas of this interface is drawn over the screen.
        if (canvas is not null) isCanvasOverlay = true;
        // Overlay canvases map by their scale as orthographic cameras do; taking the bare size there would put the
        // stroke off the pointer wherever the canvas is scaled.
        boundsSize = _mainCamera is { IsOrthographic: true } || isCanvasOverlay ? imageSize * scale : imageSize;

        Reset();
        renderTexture = new RenderTexture("ScratchMask", Math.Max(1, (int)(imageSize.X * 0.5f)), Math.Max(1, (int)(imageSize.Y * 0.5f)));
        rtiRenderer = renderTexture;
        _surface?.SetTexture(ScratchShaderIds.MaskTex, renderTexture);
        _progress?.SetTexture(ScratchShaderIds.MainTex, renderTexture);
        if (_progress is not null && _progress.HasProperty(ScratchShaderIds.SourceTex))
            _progress.SetTexture(ScratchShaderIds.SourceTex, _surface?.GetTexture(ScratchShaderIds.MainTex));

        meshHole = MeshGenerator.GetQuadMesh(Vector2.Zero, Vector3.Zero);
        meshHole.SetData(meshHole.Vertices, meshHole.Indices, colors: QuadColors);
        meshHole.SetUvs(QuadUvs);
        mesh = MeshGenerator.GetQuadMesh(Vector2.One, Vector3.Zero);
        mesh.SetData(mesh.Vertices, mesh.Indices, colors: QuadColors);
        mesh.SetUvs(QuadUvs);

        commandBufferRenderer = new CommandBuffer("ScratchCardRenderer");
        commandBufferProgress = new CommandBuffer("EraseProgress");
        _eraser?.SetInt(ScratchShaderIds.BlendOpValue, (int)BlendOp.Add);
        progressRenderTexture = new RenderTexture("ScratchProgress", 1, 1);
        rtiProgress = progressRenderTexture;
        ClearMask();
    }

    private Vector2 SurfaceScale()
    {
        var surface = surfaceRectTransform ?? Surface;
        if (surface is null) return Vector2.One;
        var screen = surface.ScreenScale;
        return screen.X > 0 && screen.Y > 0 ? screen : new Vector2(surface.Transform.LossyScale.X, surface.Transform.LossyScale.Y);
    }

    private void ClearMask()
    {
        if (commandBufferRenderer is null) return;
        commandBufferRenderer.Clear();
        commandBufferRenderer.SetRenderTarget(rtiRenderer);
        commandBufferRenderer.ClearRenderTarget(false, true, new Color(0, 0, 0, 0));
        Graphics.ExecuteCommandBuffer(commandBufferRenderer);
    }

    /// <summary>One frame of the card: the pointer, then the scratch and its measure. Runs by itself every frame the card is active.</summary>
    public void Update()
    {
        if (GameHost.Current is not { } host) return;
        HandleFrame(host.Time.FrameCount, host.Input, host.ScreenHeight);
    }

    /// <summary>Frame <paramref name="frame"/> with <paramref name="input"/> (top-left screen positions): a frame is handled once, and only while input is on.</summary>
    public void HandleFrame(int frame, InputState input, float screenHeight)
    {
        if (frame == lastFrameId || !_isInputEnabled) return;
        if (input.PointerPressed)
        {
            isScratching = false;
            isStartPosition = true;
        }
        if (input.PointerHeld) TryScratch(new Vector2(input.PointerPosition.X, screenHeight - input.PointerPosition.Y));
        if (input.PointerReleased) isScratching = false;
        if (isScratching)
        {
            if (isFirstFrame)
            {
                _scratchTween?.Kill();
                _scratchTween = null;
                TutorialHand?.SceneObject.SetActive(false);
                SetTexture(true);
                OnStart?.Invoke(0);
                isFirstFrame = false;
            }
            Scratch();
            UpdateProgress();
        }
        lastFrameId = frame;
    }

    /// <summary>A screen point (pixels, origin bottom-left) in card pixels: (0, 0) at the card's lower left, <see cref="ImageSize"/> at its upper right.</summary>
    public Vector2 GetScratchPosition(Vector2 screenPoint)
    {
        var surface = surfaceRectTransform ?? Surface ?? SceneObject.GetOrAddComponent<RectTransform>();
        var scale = SurfaceScale();
        if (isCanvasOverlay || _mainCamera is null || _mainCamera.IsOrthographic)
        {
            // The scale of a laid-out canvas is known only once it has been laid out, and moves with the window.
            boundsSize = imageSize * scale;
            var local = isCanvasOverlay || _mainCamera is null
                ? surface.ScreenToLocal(screenPoint)
                : ToVector2(surface.Transform.InverseTransformPoint(ScreenToWorld(_mainCamera, screenPoint)));
            // The rectangle's lower-left corner from its pivot: half its size for a centred pivot.
            var corner = surface.Rect.Width > 0 ? -new Vector2(surface.Rect.X, surface.Rect.Y) * scale : boundsSize * surface.Pivot;
            return (local * scale + corner) * imageSize / boundsSize;
        }
        var ray = _mainCamera.ScreenPointToRay(screenPoint);
        var normal = surface.Transform.Forward;
        var denominator = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(denominator) < 1e-6f) return Vector2.Zero;
        var distance = Vector3.Dot(surface.Transform.Position - ray.Origin, normal) / denominator;
        if (distance < 0) return Vector2.Zero;
        var hit = surface.Transform.InverseTransformPoint(ray.GetPoint(distance));
        var (bx, by) = (boundsSize.X, boundsSize.Y);
        var triangle = new Triangle(new Vector3(-bx / 2, -by / 2, 0), new Vector3(-bx / 2, by / 2, 0), new Vector3(bx / 2, by / 2, 0),
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
        return triangle.GetUV(hit) * imageSize;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    private static Vector3 ScreenToWorld(Camera camera, Vector2 screenPoint) =>
        camera.ViewportToWorldPoint(new Vector3(
            camera.PixelSize.X > 0 ? screenPoint.X / camera.PixelSize.X : 0, camera.PixelSize.Y > 0 ? screenPoint.Y / camera.PixelSize.Y : 0, 0));

    /// <summary>The stroke's bookkeeping: the new position (screen) becomes one end of this frame's segment.</summary>
    public void TryScratch(Vector2 screenPoint) => TryScratchAt(GetScratchPosition(screenPoint));

    /// <summary>The same with the position already in card pixels.</summary>
    public void TryScratchAt(Vector2 position)
    {
        erasePosition = position;
        if (isStartPosition)
        {
            eraseEndPositions = eraseStartPositions;
            eraseStartPositions = erasePosition;
        }
        else
        {
            eraseEndPositions = erasePosition;
        }
        isStartPosition = !isStartPosition;
        if (isScratching) return;
        isScratching = true;
        eraseEndPositions = eraseStartPositions;
    }

    /// <summary>This frame's segment in card pixels (start, end).</summary>
    public (Vector2 Start, Vector2 End) Segment => (eraseStartPositions, eraseEndPositions);

    private void Scratch()
    {
        if (Vector2.DistanceSquared(eraseStartPositions, eraseEndPositions) < 1e-10f) ScratchHole(erasePosition, BlendOp.Add, 1);
        else ScratchLine(eraseStartPositions, eraseEndPositions);
    }

    /// <summary>
    /// The stamp rectangle at <paramref name="p"/> (card pixels) in normalised card coordinates; <paramref name="scale"/>
    /// stretches it vertically.
    /// </summary>
    public RectF StampRect(Vector2 p, float scale)
    {
        var brush = BrushTexture;
        float w = brush?.Width ?? ScratchMaterials.DefaultBrushSize, h = brush?.Height ?? ScratchMaterials.DefaultBrushSize;
        return new RectF(
            (p.X - _brushScale.X * w / 2) / imageSize.X,
            (p.Y - _brushScale.Y * h / 2 * scale) / imageSize.Y,
            _brushScale.X * w / imageSize.X,
            _brushScale.Y * h * scale / imageSize.Y);
    }

    /// <summary>Whether a corner of the stamp rectangle lies on the card (edges included).</summary>
    public static bool IsInBounds(RectF rect) =>
        localBounds.Contains(new Vector3(rect.X, rect.Y, 0)) || localBounds.Contains(new Vector3(rect.XMax, rect.Y, 0))
        || localBounds.Contains(new Vector3(rect.X, rect.YMax, 0)) || localBounds.Contains(new Vector3(rect.XMax, rect.YMax, 0));

    /// <summary>One brush stamp at <paramref name="p"/> (card pixels) with <paramref name="blendOperation"/>; none off the card.</summary>
    public void ScratchHole(Vector2 p, BlendOp blendOperation, float scale)
    {
        _eraser?.SetInt(ScratchShaderIds.BlendOpValue, (int)blendOperation);
        var rect = StampRect(p, scale);
        if (!IsInBounds(rect) || meshHole is null || _eraser is null) return;
        for (var i = 0; i < 4; i++) _holeCorners[i] = Corner(rect, i);
        meshHole.SetData(_holeCorners, QuadIndices, colors: QuadColors);
        meshHole.SetUvs(QuadUvs);
        DrawIntoMask(meshHole);
    }

    /// <summary>Corner <paramref name="index"/> of a stamp's quad: (xMin, yMax), (xMax, yMax), (xMax, yMin), (xMin, yMin), matching the quad's UVs.</summary>
    private static Vector3 Corner(RectF rect, int index) => index switch
    {
        0 => new Vector3(rect.X, rect.YMax, 0),
        1 => new Vector3(rect.XMax, rect.YMax, 0),
        2 => new Vector3(rect.XMax, rect.Y, 0),
        _ => new Vector3(rect.X, rect.Y, 0),
    };

    /// <summary>Stamps every 8 pixels from <paramref name="start"/> towards <paramref name="end"/>, the end left to the next segment; under 8 pixels nothing.</summary>
    public void ScratchLine(Vector2 start, Vector2 end)
    {
        var count = (int)Vector2.Distance(start, end) / LineStep;
        _lineVertices.Clear();
        _lineUvs.Clear();
        _lineTriangles.Clear();
        _lineColors.Clear();
        for (var i = 0; i < count; i++)
        {
            var rect = StampRect(start + (end - start) / count * i, 1);
            if (!IsInBounds(rect)) continue;
            var k = _lineVertices.Count;
            for (var c = 0; c < 4; c++) _lineVertices.Add(Corner(rect, c));
            _lineColors.AddRange(QuadColors);
            _lineUvs.AddRange(QuadUvs);
            foreach (var corner in QuadIndices) _lineTriangles.Add(k + corner);
        }
        if (_lineVertices.Count == 0 || _eraser is null) return;
        meshLine ??= new Mesh("ScratchLine");
        meshLine.SetData(_lineVertices, _lineTriangles, colors: _lineColors);
        meshLine.SetUvs(_lineUvs);
        DrawIntoMask(meshLine);
    }

    private void DrawIntoMask(Mesh stamps)
    {
        if (commandBufferRenderer is null || _eraser is null) return;
        commandBufferRenderer.Clear();
        commandBufferRenderer.SetViewProjectionMatrices(Matrix4x4.Identity, UnitSquare);
        commandBufferRenderer.SetRenderTarget(rtiRenderer);
        commandBufferRenderer.DrawMesh(stamps, Matrix4x4.Identity, _eraser);
        Graphics.ExecuteCommandBuffer(commandBufferRenderer);
    }

    /// <summary>Measures the uncovered share into the single pixel and reads it back; the threshold applies only while someone listens.</summary>
    private void UpdateProgress()
    {
        if (commandBufferProgress is null || progressRenderTexture is null || mesh is null || _progress is null) return;
        commandBufferProgress.Clear();
        commandBufferProgress.SetViewProjectionMatrices(Matrix4x4.Identity, UnitSquare);
        commandBufferProgress.SetRenderTarget(rtiProgress);
        commandBufferProgress.ClearRenderTarget(false, true, new Color(0, 0, 0, 0));
        commandBufferProgress.DrawMesh(mesh, Matrix4x4.Identity, _progress);
        Graphics.ExecuteCommandBuffer(commandBufferProgress);
        var progress = Graphics.ReadPixel(progressRenderTexture, 0, 0).R;
        if (OnProgress is null) return;
        if (progress >= AutoComplete) _isInputEnabled = false;
        OnProgress(progress);
    }

    /// <summary>The share of the card uncovered now, as the card measures it.</summary>
    public float MeasureProgress()
    {
        if (progressRenderTexture is null) return 0;
        var listeners = OnProgress;
        OnProgress = null;
        UpdateProgress();
        OnProgress = listeners;
        return Graphics.ReadPixel(progressRenderTexture, 0, 0).R;
    }

    /// <summary>One demonstration stroke: forward (<paramref name="isFill"/>) it rubs, reverse it covers again and ends with a clean mask.</summary>
    public void TutorialStratch(bool isFill)
    {
        TutorialHand?.SceneObject.SetActive(true);
        _scratchTween?.Kill();
        SetTexture(isFill);
        void Step(float t)
        {
            var v = StartPos + (EndPos - StartPos) * Math.Clamp(t, 0, 1);
            if (TutorialHand is not null) TutorialHand.AnchoredPosition = new Vector2(v, v);
            if (isFill)
            {
                if (t is > 0.15f and < 0.85f) ScratchHole(new Vector2(v, v), BlendOp.Add, 1);
            }
            else
            {
                ScratchHole(new Vector2(v, v), BlendOp.ReverseSubtract, 2.5f);
            }
        }
        _scratchTween = isFill
            ? TweenManager.Default.Virtual(0f, 1f, AnimationDuration, Step)
            : TweenManager.Default.Virtual(1f, 0f, AnimationDuration, Step).OnComplete(ClearMask);
    }
}
