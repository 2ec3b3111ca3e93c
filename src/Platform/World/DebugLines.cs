using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// The world-space debug lines and labels of one frame: the lines drawn over the world through the screen's
/// cameras, the labels' text over the UI at the screen points of their world positions. Its host empties it at the
/// start of every frame, so a line or label shows in the frame that added it only; the lists keep their capacity,
/// so a frame that adds no more than an earlier one allocates nothing.
/// </summary>
public sealed class DebugLines
{
    /// <summary>The first of the frame's hooks, so lines added anywhere in a frame reach its render.</summary>
    public const int ClearOrder = int.MinValue;

    /// <summary>Pixel size of a label's text.</summary>
    public const float LabelFontSize = 22;

    /// <summary>The dark copy under a label's text, this many pixels down and right, keeps it readable on any world.</summary>
    public const float LabelShadowOffset = 1;

    private static readonly Color LabelShadow = new(0, 0, 0, 0.75f);

    private readonly List<DebugLine> _lines = new();
    private readonly List<DebugLabel> _labels = new();
    private readonly List<Camera> _cameras = new();

    internal DebugLines(FrameHooks hooks) => hooks.Register(FrameStage.EarlyUpdate, ClearOrder, "Debug lines", _ =>
    {
        _lines.Clear();
        _labels.Clear();
    });

    public IReadOnlyList<DebugLine> Lines => _lines;

    /// <summary>The number of lines (labels are not counted).</summary>
    public int Count => _lines.Count;

    public IReadOnlyList<DebugLabel> Labels => _labels;

    /// <summary>The lines of the current host's world; none without a host.</summary>
    public static DebugLines? Current => GameHost.Current is { } host ? WorldModule.For(host).DebugLines : null;

    public void Add(Vector3 from, Vector3 to, Color color) => _lines.Add(new DebugLine(from, to, color));

    /// <summary>Text whose first line starts at the screen point of <paramref name="position"/>; empty text adds nothing.</summary>
    public void AddLabel(Vector3 position, string? text, Color color)
    {
        if (!string.IsNullOrEmpty(text)) _labels.Add(new DebugLabel(position, text, color));
    }

    /// <summary>
    /// Draws the labels through every active camera that draws to the screen: each line of a label's text below the
    /// one before, the first starting at its position's screen point; a position behind a camera is not drawn by it.
    /// </summary>
    internal void DrawLabels(UiDrawContext context, SceneManager scenes)
    {
        if (_labels.Count == 0) return;
        _cameras.Clear();
        SceneWalk.Collect(scenes, SceneKind.Camera, _cameras);
        var lineHeight = context.Measurer.LineHeight(Label.DefaultFont, LabelFontSize);
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is not null) continue;
            foreach (var label in _labels)
            {
                var screen = camera.WorldToScreenPoint(label.Position);
                if (screen.Z <= 0 || !float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) continue;
                var top = new Vector2(screen.X, context.ScreenHeight - screen.Y);
                foreach (var line in label.Text.Split('\n'))
                {
                    context.Text(top + new Vector2(LabelShadowOffset), line, Label.DefaultFont, LabelFontSize, LabelShadow with { A = LabelShadow.A * label.Color.A });
                    context.Text(top, line, Label.DefaultFont, LabelFontSize, label.Color);
                    top.Y += lineHeight;
                }
            }
        }
    }

    /// <summary>Copies the lines into <paramref name="target"/>, which keeps its capacity from frame to frame.</summary>
    public void CopyTo(List<DebugLine> target)
    {
        target.Clear();
        target.AddRange(_lines);
    }
}
