using System.Numerics;
using Kestrow.Views.GameUi;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Puzzle.Cameras.Model;

/// <summary>
/// The parts of the level's HUD on the game canvas that show (<see cref="HudReach"/>), as screen rectangles in pixels
/// (origin bottom-left) at their resting places: a part's own scale and turn, which its tweens animate, are left out,
/// so a pulsing button does not move the lot. The marked parts are found again when the canvas's views change; while
/// a screen or popup holds the HUD back (<c>GameUiBlockers</c>) the last reading stands, so the lot does not move
/// behind it.
/// </summary>
public sealed class LevelHudReach
{
    private readonly Contexts _contexts;
    private readonly List<HudReach> _parts = new();
    private readonly List<RectF> _shown = new();
    private readonly List<RectF> _reading = new();
    private readonly HashSet<SceneObject> _placing = new();
    private SceneObject? _canvas;
    private int _canvasChildren = -1;

    public LevelHudReach(Contexts contexts) => _contexts = contexts;

    /// <summary>The shown parts of the last reading.</summary>
    public IReadOnlyList<RectF> Shown => _shown;

    /// <summary>Whether a reading was taken (the HUD has been seen unblocked).</summary>
    public bool HasReading { get; private set; }

    /// <summary>Reads the shown parts on a screen of <paramref name="screen"/> pixels at <paramref name="scale"/> pixels a unit; true when they changed.</summary>
    public bool Read(Vector2 screen, float scale)
    {
        var game = _contexts.game;
        if (game.gameCanvasEntity is not { hasView: true } canvasEntity || canvasEntity.view.Value.gameObject is not { IsDestroyed: false } canvas) return false;
        if (game.hasGameUiBlockers && game.gameUiBlockers.Value.Count > 0) return false;
        if (canvas != _canvas || canvas.Transform.ChildCount != _canvasChildren || _parts.Exists(p => p.IsDestroyed))
        {
            _canvas = canvas;
            _canvasChildren = canvas.Transform.ChildCount;
            _parts.Clear();
            canvas.GetMarkersInChildren(_parts, includeInactive: true);
        }
        _placing.Clear();
        foreach (var part in _parts)
        {
            for (var t = part.SceneObject.Transform; t is not null; t = t.Parent) _placing.Add(t.SceneObject);
        }
        _reading.Clear();
        var units = scale > 0 ? screen / scale : screen;
        foreach (var part in _parts)
        {
            if (!Shows(part.SceneObject) || part.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            var resting = Resting(rect, units);
            _reading.Add(new RectF(resting.X * scale, resting.Y * scale, resting.Width * scale, resting.Height * scale));
        }
        var changed = !HasReading || !_reading.SequenceEqual(_shown);
        HasReading = true;
        if (!changed) return false;
        _shown.Clear();
        _shown.AddRange(_reading);
        return true;
    }

    /// <summary>
    /// Whether a change of the scenes' UI layout (<see cref="SceneManager.LayoutChanged"/>) may change the next reading:
    /// a change of structure or settings (null), a move of a part or of a rectangle it lies in as of the last reading,
    /// or any change before the first. A rectangle that only moves on its own (a bobbing badge) does not concern it.
    /// </summary>
    public bool Concerns(SceneComponent? changed) => changed is null || !HasReading || _placing.Contains(changed.SceneObject);

    /// <summary>Active, and under no canvas group that lets the pointer through (a bar faded out).</summary>
    internal static bool Shows(SceneObject part)
    {
        if (!part.ActiveInHierarchy) return false;
        for (var t = part.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }

    /// <summary>The rectangle's place in canvas units as its anchors, size and position put it, without scale.</summary>
    private static RectF Resting(RectTransform rect, Vector2 canvasUnits)
    {
        var parent = rect.Transform.Parent?.SceneObject;
        var within = parent is null || parent.GetComponent<Canvas>() is not null || parent.GetComponent<RectTransform>() is not { } outer
            ? new RectF(0, 0, canvasUnits.X, canvasUnits.Y)
            : Resting(outer, canvasUnits);
        var anchorMin = within.PointAt(rect.AnchorMin);
        var anchorMax = within.PointAt(rect.AnchorMax);
        var size = anchorMax - anchorMin + rect.SizeDelta;
        var pivot = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition;
        return new RectF(pivot.X - size.X * rect.Pivot.X, pivot.Y - size.Y * rect.Pivot.Y, size.X, size.Y);
    }
}
