using System.Numerics;
using Kestrow.Views.AssetCatalog;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Scratch;

/// <summary>
/// A scratch-off card: the card covers what lies under it, the player rubs it away by dragging over it, and once
/// <see cref="AutoComplete"/> of it is gone input stops and the owner reveals the reward. Each drag position joins the
/// stroke (P1 alone, P1-P2, P3-P1, P3-P4 …); a segment stamps the brush every 8 card pixels, a held pointer stamps
/// once a frame. The card also plays demonstration strokes with its tutorial hand until the first touch.
/// </summary>
public sealed class ScratchCard : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Side of the brush image in card pixels, before <see cref="BrushScale"/>.</summary>
    public const float BrushSize = 48;

    public RectTransform? TutorialHand;

    public float AutoComplete = 0.65f;
    public float AnimationDuration = 0.5f;
    public Vector2 BrushScale = Vector2.One;
    public float StartPos = -400;
    public float EndPos = 400;

    private ScratchMask _mask = new(1, 1);
    private Vector2 _imageSize = Vector2.One;
    private Vector2 _start;
    private Vector2 _end;
    private Vector2 _erasePosition;
    private bool _isScratching;
    private bool _isStartPosition = true;
    private bool _isInputEnabled;
    private bool _isFirstFrame = true;
    private int _lastFrame = -1;
    private Tween? _scratchTween;

    public event ProgressHandler? OnStart;
    public event ProgressHandler? OnProgress;

    private List<AssetReference> _brushTextures = [];

    /// <summary>The brush the card stamps with: the scratching brush, or the reverse stroke's (<see cref="SetTexture"/>).</summary>
    public AssetReference? BrushTexture { get; private set; }

    public ScratchMask Mask => _mask;

    public bool IsInputEnabled => _isInputEnabled;

    /// <summary>Prepares the card in <paramref name="color"/> from the game configuration's values; input stays off.</summary>
    public void Setup(Contexts contexts, Color color)
    {
        _isInputEnabled = false;
        _isFirstFrame = true;
        _isScratching = false;
        _isStartPosition = true;
        Color = color;
        if (contexts.config.hasKestrowConfig)
        {
            var config = contexts.config.kestrow;
            AutoComplete = config.AutoComplete;
            AnimationDuration = config.AnimationDuration;
            BrushScale = config.ScratchTextureScale;
            StartPos = config.StartPos;
            EndPos = config.EndPos;
            _brushTextures = config.BrushTextureReferences ?? [];
        }
        SetTexture(true);
        var rect = SceneObject.RectTransform();
        SetSize(rect.Rect.Width > 0 ? new Vector2(rect.Rect.Width, rect.Rect.Height) : rect.SizeDelta);
    }

    /// <summary>The card's size in card pixels; the mask is half as large and starts with the whole card showing.</summary>
    public void SetSize(Vector2 imageSize)
    {
        _imageSize = Vector2.Max(imageSize, Vector2.One);
        _mask = new ScratchMask((int)(_imageSize.X * 0.5f), (int)(_imageSize.Y * 0.5f));
    }

    /// <summary>The card fully shown, and scratching accepted.</summary>
    public void Setup()
    {
        Color = Color with { A = 1 };
        _isInputEnabled = true;
    }

    public void Reset()
    {
        _scratchTween?.Kill();
        _scratchTween = null;
        _mask.Clear();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isScratching = false;
        _isStartPosition = true;
        Scratched(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => Scratched(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => _isScratching = false;

    private void Scratched(Vector2 screen) => ScratchAt(GetScratchPosition(screen));

    /// <summary>The pointer at <paramref name="position"/> (card pixels): one scratch a frame at most, while input is on.</summary>
    public void ScratchAt(Vector2 position)
    {
        var frame = Platform.Core.GameHost.Current?.Time.FrameCount ?? _lastFrame + 1;
        if (frame == _lastFrame || !_isInputEnabled) return;
        TryScratch(position);
        if (_isFirstFrame)
        {
            _isFirstFrame = false;
            _scratchTween?.Kill();
            TutorialHand?.SceneObject.SetActive(false);
            SetTexture(true);
            OnStart?.Invoke(0);
        }
        Scratch();
        UpdateProgress();
        _lastFrame = frame;
    }

    /// <summary>A screen point in card pixels, (0, 0) at the lower left.</summary>
    public Vector2 GetScratchPosition(Vector2 screen)
    {
        var rect = SceneObject.RectTransform();
        var local = rect.ScreenToLocal(screen);
        return local - new Vector2(rect.Rect.X, rect.Rect.Y);
    }

    /// <summary>The stroke's bookkeeping: the new position becomes one end of this frame's segment.</summary>
    public void TryScratch(Vector2 position)
    {
        _erasePosition = position;
        if (_isStartPosition)
        {
            _end = _start;
            _start = position;
        }
        else
        {
            _end = position;
        }
        _isStartPosition = !_isStartPosition;
        if (_isScratching) return;
        _isScratching = true;
        _end = _start;
    }

    private void Scratch()
    {
        if (Vector2.DistanceSquared(_start, _end) < 1e-10f) ScratchHole(_erasePosition, ScratchBlend.Add, 1);
        else ScratchLine(_start, _end);
    }

    /// <summary>Stamps every 8 pixels along the segment, its end left to the next one; under 8 pixels nothing.</summary>
    public void ScratchLine(Vector2 start, Vector2 end)
    {
        var count = MathF.Floor(Vector2.Distance(start, end)) / 8f;
        if (count < 1) return;
        for (var i = 0; i < count; i++) ScratchHole(start + (end - start) / count * i, ScratchBlend.Add, 1);
    }

    /// <summary>One brush stamp at <paramref name="p"/> (card pixels); <paramref name="scale"/> stretches it vertically.</summary>
    public void ScratchHole(Vector2 p, ScratchBlend blend, float scale)
    {
        var w = BrushScale.X * BrushSize;
        var h = BrushScale.Y * BrushSize * scale;
        var min = new Vector2((p.X - w / 2) / _imageSize.X, (p.Y - h / 2) / _imageSize.Y);
        var max = min + new Vector2(w / _imageSize.X, h / _imageSize.Y);
        if (!IsInBounds(min, max)) return;
        _mask.Stamp(min, max, blend);
    }

    /// <summary>Whether a corner of the stamp lies on the card (edges included).</summary>
    public static bool IsInBounds(Vector2 min, Vector2 max)
    {
        static bool Inside(float x, float y) => x is >= 0 and <= 1 && y is >= 0 and <= 1;
        return Inside(min.X, min.Y) || Inside(max.X, min.Y) || Inside(min.X, max.Y) || Inside(max.X, max.Y);
    }

    private void UpdateProgress()
    {
        if (OnProgress is null) return;
        var progress = _mask.Progress;
        if (progress >= AutoComplete) _isInputEnabled = false;
        OnProgress(progress);
    }

    /// <summary>The brush of the scratching stroke when <paramref name="isFill"/>, else that of the reverse stroke; none without one.</summary>
    public void SetTexture(bool isFill)
    {
        var index = isFill ? 0 : 1;
        BrushTexture = index < _brushTextures.Count ? _brushTextures[index] : null;
    }

    /// <summary>A demonstration stroke across the card: forward it rubs, backward it covers again and ends with a fresh card.</summary>
    public void TutorialStratch(bool isFill)
    {
        TutorialHand?.SceneObject.SetActive(true);
        _scratchTween?.Kill();
        SetTexture(isFill);
        var centre = _imageSize / 2;
        void Step(float t)
        {
            var v = StartPos + (EndPos - StartPos) * Math.Clamp(t, 0, 1);
            // The stroke runs corner to corner across the card, whatever its shape; the hand (a child of the card,
            // anchored at its centre) rides on the stamp.
            var offset = new Vector2(v, v) * _imageSize / Math.Max(1, EndPos - StartPos);
            if (TutorialHand is not null) TutorialHand.AnchoredPosition = offset;
            var at = centre + offset;
            if (isFill && t is > 0.15f and < 0.85f) ScratchHole(at, ScratchBlend.Add, 1);
            else if (!isFill) ScratchHole(at, ScratchBlend.ReverseSubtract, 2.5f);
        }
        _scratchTween = isFill
            ? TweenManager.Default.Virtual(0f, 1f, AnimationDuration, Step)
            : TweenManager.Default.Virtual(1f, 0f, AnimationDuration, Step).OnComplete(() => _mask.Clear());
    }

    /// <summary>The card where it is not rubbed away, row by row in runs of covered cells.</summary>
    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (screenRect.Width <= 0 || screenRect.Height <= 0) return;
        var color = Shade(Color, groupAlpha);
        var cellW = screenRect.Width / _mask.Width;
        var cellH = screenRect.Height / _mask.Height;
        for (var y = 0; y < _mask.Height; y++)
        {
            var x = 0;
            while (x < _mask.Width)
            {
                if (_mask[x, y] >= 0.5f)
                {
                    x++;
                    continue;
                }
                var run = x;
                while (run < _mask.Width && _mask[run, y] < 0.5f) run++;
                var rect = new RectF(screenRect.X + x * cellW, screenRect.Y + y * cellH, (run - x) * cellW, cellH);
                context.RoundedRect(context.ToTopLeft(rect), 0, color);
                x = run;
            }
        }
    }
}
