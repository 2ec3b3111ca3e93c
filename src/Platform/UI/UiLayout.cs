using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The layout pass: finds the root canvases of the live scenes, sizes each to the screen, lays out every
/// active UI object's rectangle below it, and records the graphics in draw order (parents before children,
/// children in sibling order) with their canvas-group alpha and raycast blocking. A nested canvas that overrides
/// sorting takes the graphics of its subtree and joins the root canvases by its sort order.
/// After rectangles alone moved (<see cref="TryRelayOut"/>) only the subtrees they move are laid out again.
/// </summary>
internal static class UiLayout
{
    public static void Run(SceneManager scenes, Vector2 screenSize, SafeAreaInsets insets, List<Canvas> canvases)
    {
        canvases.Clear();
        foreach (var scene in scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects) FindCanvases(root, canvases);
        }
        SortBySortOrder(canvases);
        var roots = canvases.Count;
        for (var i = 0; i < roots; i++) LayOut(canvases[i], screenSize, insets, canvases);
        if (canvases.Count > roots) SortBySortOrder(canvases);
    }

    /// <summary>An insertion sort in place: stable, so equal sort orders keep scene order, and there are few canvases.</summary>
    private static void SortBySortOrder(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }

    private static void FindCanvases(SceneObject obj, List<Canvas> canvases)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || !obj.HasInSubtree(SceneKind.Canvas)) return;
        if (obj.GetComponent<Canvas>() is { IsDestroyed: false } canvas)
        {
            canvases.Add(canvas);
            return;
        }
        foreach (var child in obj.Transform.Children) FindCanvases(child.SceneObject, canvases);
    }

    private static void LayOut(Canvas canvas, Vector2 screenSize, SafeAreaInsets insets, List<Canvas> canvases)
    {
        var mapping = canvas.BeginLayout(screenSize, insets);
        var root = canvas.SceneObject;
        var (alpha, blocks) = ApplyGroups(root, 1f, true);
        var clip = ApplyMask(root, null);
        AddGraphics(canvas, root, alpha, blocks, clip, -1);
        ArrangeChildren(root);
        LayOutChildren(canvas, root, canvas.RectTransform.LaidOutRect, mapping, alpha, blocks, clip, -1, canvases);
    }

    private static void LayOutChildren(Canvas canvas, SceneObject parent, RectF parentRect, ScreenMapping mapping, float alpha, bool blocks, RectF? clip, int rotation,
        List<Canvas> canvases)
    {
        foreach (var childTransform in parent.Transform.Children)
        {
            var child = childTransform.SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            LayOutChild(canvas, child, parentRect, mapping, alpha, blocks, clip, rotation, canvases);
        }
    }

    /// <summary>
    /// Lays out one object and its subtree in its parent's content space. Without a canvas (<paramref name="canvas"/>
    /// none) only the rectangles and turns are laid out and no graphic is recorded: false when the subtree holds what
    /// the graphics' record depends on and only a whole pass updates (a mask's clip, a turn that comes where the
    /// record does not stand as the last pass left it).
    /// </summary>
    private static bool LayOutChild(Canvas? canvas, SceneObject child, RectF parentRect, ScreenMapping mapping, float alpha, bool blocks, RectF? clip, int rotation,
        List<Canvas>? canvases)
    {
        var rect = parentRect;
        var childMapping = mapping;
        var childRotation = rotation;
        var childCanvas = canvas;
        // A canvas that sorts itself collects its subtree's graphics (drawn unturned by the turns above it).
        if (canvas is not null && child.GetComponent<Canvas>() is { IsDestroyed: false, OverrideSorting: true } lifted)
        {
            lifted.BeginNestedLayout(canvas);
            canvases!.Add(lifted);
            childCanvas = lifted;
            childRotation = -1;
        }
        if (child.GetComponent<RectTransform>() is { } rectTransform)
        {
            if (child.GetComponent<LayoutGroup>() is { IsDestroyed: false } group) group.FitSelf();
            childMapping = rectTransform.Layout(parentRect, mapping);
            rect = rectTransform.LaidOutRect;
            if (childCanvas is not null) childRotation = ApplyRotation(childCanvas, rectTransform, childRotation);
            else if (!MoveTurn(rectTransform, canvases!)) return false;
        }
        if (childCanvas is null)
        {
            if (child.GetComponent<RectMask>() is { IsDestroyed: false }) return false;
            ArrangeChildren(child);
            foreach (var grandchild in child.Transform.Children)
            {
                var next = grandchild.SceneObject;
                if (next.ActiveSelf && !next.IsDestroyed && !LayOutChild(null, next, rect, childMapping, alpha, blocks, clip, rotation, canvases)) return false;
            }
            return true;
        }
        var (childAlpha, childBlocks) = ApplyGroups(child, alpha, blocks);
        var childClip = ApplyMask(child, clip);
        AddGraphics(childCanvas, child, childAlpha, childBlocks, childClip, childRotation);
        ArrangeChildren(child);
        LayOutChildren(childCanvas, child, rect, childMapping, childAlpha, childBlocks, childClip, childRotation, canvases!);
        return true;
    }

    /// <summary>
    /// Lays out again the subtrees that the rectangles in <paramref name="moved"/> move, when nothing else changed
    /// since the last whole pass (which found <paramref name="canvases"/>): each from the highest object whose
    /// parents up to it arrange their children by layout group, in its parent's content space of the last pass.
    /// The graphics, their order, groups and clips stay as recorded (<paramref name="roots"/> is a list to reuse); a turn
    /// that comes is added to its canvas's turns and the graphics below it drawn under it, one that goes stays at 0°.
    /// False when only a whole pass will do: a moved canvas root, or a moved subtree holding a mask; some rectangles may
    /// then be laid out already.
    /// </summary>
    public static bool TryRelayOut(List<SceneComponent> moved, List<Canvas> canvases, List<SceneObject> roots)
    {
        roots.Clear();
        foreach (var component in moved)
        {
            if (component is not RectTransform { IsDestroyed: false } rect) continue;
            if (LaidOutCanvasOf(rect.SceneObject, canvases) is not { } canvas) continue;
            var root = rect.SceneObject;
            while (root != canvas.SceneObject && root.Transform.Parent is { } parent && HasLayoutGroup(parent.SceneObject)) root = parent.SceneObject;
            if (root == canvas.SceneObject) return false;
            if (!roots.Contains(root)) roots.Add(root);
        }
        foreach (var root in roots)
        {
            if (Contains(roots, root)) continue;
            var (parentRect, mapping) = ContentSpaceOf(root.Transform.Parent!);
            if (!LayOutChild(null, root, parentRect, mapping, 1f, true, null, -1, canvases)) return false;
        }
        return true;
    }

    /// <summary>
    /// Shades again, with their groups' alpha, the recorded graphics below each canvas group of <paramref name="faded"/>
    /// whose alpha alone changed since the last pass (which found <paramref name="canvases"/>). False when only a
    /// whole pass will do: a graphic below a group that the last pass did not record where it says.
    /// </summary>
    public static bool TryShade(List<SceneComponent> faded, List<Canvas> canvases)
    {
        foreach (var component in faded)
        {
            if (component is not CanvasGroup { IsDestroyed: false } group) continue;
            var obj = group.SceneObject;
            // A group the last pass did not reach draws nothing, and the pass that reaches it reads its alpha.
            if (LaidOutCanvasOf(obj, canvases) is not { } canvas) continue;
            var alpha = 1f;
            if (obj != canvas.SceneObject)
            {
                for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
                {
                    alpha = ApplyGroups(t.SceneObject, alpha, true).Alpha;
                    if (t.SceneObject == canvas.SceneObject) break;
                }
            }
            if (!Shade(obj, alpha, canvases)) return false;
        }
        return true;
    }

    private static bool Shade(SceneObject obj, float alpha, List<Canvas> canvases)
    {
        alpha = ApplyGroups(obj, alpha, true).Alpha;
        foreach (var component in obj.Components)
        {
            if (component is not Graphic { IsDestroyed: false, Enabled: true } graphic) continue;
            if (graphic.LaidOutIn is not { } canvas || !canvases.Contains(canvas)) return false;
            var graphics = canvas.Graphics;
            var at = graphic.LaidOutAt;
            if (at >= graphics.Count || graphics[at].Graphic != graphic) return false;
            graphics[at] = graphics[at] with { Alpha = alpha };
        }
        foreach (var child in obj.Transform.Children)
        {
            var next = child.SceneObject;
            if (next.ActiveSelf && !next.IsDestroyed && !Shade(next, alpha, canvases)) return false;
        }
        return true;
    }

    private static bool HasLayoutGroup(SceneObject obj) =>
        obj.GetComponent<ChildLayoutGroup>() is { IsDestroyed: false };

    /// <summary>Whether another of <paramref name="roots"/> is an ancestor of <paramref name="obj"/> (and lays it out with its own subtree).</summary>
    private static bool Contains(List<SceneObject> roots, SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            if (roots.Contains(t.SceneObject)) return true;
        }
        return false;
    }

    /// <summary>
    /// The root canvas the last pass laid <paramref name="obj"/> out under (the highest canvas above it, as the pass
    /// finds them), or none when the pass did not reach it: inactive, destroyed, or under no laid-out canvas.
    /// </summary>
    private static Canvas? LaidOutCanvasOf(SceneObject obj, List<Canvas> canvases)
    {
        Canvas? highest = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) return null;
            if (o.GetComponent<Canvas>() is { IsDestroyed: false } canvas) highest = canvas;
        }
        return highest is not null && canvases.Contains(highest) ? highest : null;
    }

    /// <summary>The content space an object's children were laid out in: that of the nearest rectangle at or above it.</summary>
    private static (RectF Rect, ScreenMapping Mapping) ContentSpaceOf(Transform obj)
    {
        for (var t = obj; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectTransform>() is { } rect) return (rect.LaidOutRect, rect.Mapping);
        }
        throw new InvalidOperationException($"'{obj.SceneObject.Name}' lies under a canvas but has no rectangle above it.");
    }

    /// <summary>
    /// A turned object (its z angle, the x and y angles are not drawn) adds itself to the canvas's turns, linked to
    /// the turn above it; the index of the innermost turn its subtree is drawn under.
    /// </summary>
    private static int ApplyRotation(Canvas canvas, RectTransform rectTransform, int rotation)
    {
        rectTransform.TurnIndex = -1;
        if (TurnOf(rectTransform) is not { } degrees) return rotation;
        canvas.Rotations.Add(new UiRotation(rectTransform.ScreenRect.PointAt(rectTransform.Pivot), degrees, rotation));
        rectTransform.TurnIndex = canvas.Rotations.Count - 1;
        rectTransform.TurnCanvas = canvas;
        return rectTransform.TurnIndex;
    }

    /// <summary>
    /// Updates the recorded turn of an object laid out again after a move: its pivot and angle. A turn that ends keeps
    /// its record at 0°, which draws unturned, so what its subtree is drawn under stands; one that starts is added
    /// (<see cref="StartTurn"/>). False when the record does not stand as the last pass left it.
    /// </summary>
    private static bool MoveTurn(RectTransform rectTransform, List<Canvas> canvases)
    {
        var degrees = TurnOf(rectTransform);
        if (rectTransform.TurnIndex < 0) return degrees is not { } starting || StartTurn(rectTransform, starting, canvases);
        if (rectTransform.TurnCanvas is not { } canvas || rectTransform.TurnIndex >= canvas.Rotations.Count) return false;
        var turns = canvas.Rotations;
        turns[rectTransform.TurnIndex] = turns[rectTransform.TurnIndex] with
        {
            ScreenPivot = rectTransform.ScreenRect.PointAt(rectTransform.Pivot),
            Degrees = degrees ?? 0,
        };
        return true;
    }

    /// <summary>
    /// Adds the turn of an object that was drawn unturned to the turns of the canvas it is drawn in, linked to the
    /// turn it was drawn under, and draws the graphics of its subtree that were drawn under that one under it, as a
    /// whole pass would record them.
    /// </summary>
    private static bool StartTurn(RectTransform rectTransform, float degrees, List<Canvas> canvases)
    {
        var obj = rectTransform.SceneObject;
        var (canvas, above) = TurnAbove(obj, canvases);
        if (canvas is null) return false;
        var turns = canvas.Rotations;
        turns.Add(new UiRotation(rectTransform.ScreenRect.PointAt(rectTransform.Pivot), degrees, above));
        rectTransform.TurnIndex = turns.Count - 1;
        rectTransform.TurnCanvas = canvas;
        return DrawUnder(obj, obj, canvas, above, rectTransform.TurnIndex, canvases);
    }

    /// <summary>
    /// The canvas an object is drawn in and the innermost turn above it: the nearest turned object above it, or the
    /// nearest laid-out canvas (a canvas that sorts itself draws unturned by the turns above it) with none.
    /// </summary>
    private static (Canvas? Canvas, int Turn) TurnAbove(SceneObject obj, List<Canvas> canvases)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            var above = t.SceneObject;
            if (above.GetComponent<RectTransform>() is { TurnIndex: >= 0, TurnCanvas: { } turned } rect) return (turned, rect.TurnIndex);
            if (above.GetComponent<Canvas>() is { IsDestroyed: false } canvas && canvases.Contains(canvas)) return (canvas, -1);
        }
        return (null, -1);
    }

    /// <summary>
    /// Moves the graphics of <paramref name="obj"/>'s subtree recorded under turn <paramref name="from"/> of
    /// <paramref name="canvas"/> under turn <paramref name="to"/>, and links the turned objects below that hung from
    /// <paramref name="from"/> to it; a canvas that sorts itself keeps its own. False when a graphic is not recorded
    /// where it says.
    /// </summary>
    private static bool DrawUnder(SceneObject obj, SceneObject turned, Canvas canvas, int from, int to, List<Canvas> canvases)
    {
        if (obj != turned)
        {
            if (obj.GetComponent<Canvas>() is { IsDestroyed: false } own && canvases.Contains(own)) return true;
            if (obj.GetComponent<RectTransform>() is { TurnIndex: >= 0 } inner && inner.TurnCanvas == canvas)
            {
                var turns = canvas.Rotations;
                if (turns[inner.TurnIndex].Parent == from) turns[inner.TurnIndex] = turns[inner.TurnIndex] with { Parent = to };
                return true;
            }
        }
        foreach (var component in obj.Components)
        {
            if (component is not Graphic { IsDestroyed: false, Enabled: true } graphic) continue;
            var graphics = canvas.Graphics;
            var at = graphic.LaidOutAt;
            if (graphic.LaidOutIn != canvas || at >= graphics.Count || graphics[at].Graphic != graphic) return false;
            if (graphics[at].Rotation == from) graphics[at] = graphics[at] with { Rotation = to };
        }
        foreach (var child in obj.Transform.Children)
        {
            var next = child.SceneObject;
            if (next.ActiveSelf && !next.IsDestroyed && !DrawUnder(next, turned, canvas, from, to, canvases)) return false;
        }
        return true;
    }

    /// <summary>The object's turn in degrees about z, or none when it draws unturned.</summary>
    private static float? TurnOf(RectTransform rectTransform)
    {
        if (rectTransform.Transform.LocalRotation.IsIdentity) return null;
        var degrees = rectTransform.Transform.LocalEulerAngles.Z;
        var turn = degrees % 360f;
        return MathF.Abs(turn) < 1e-3f || MathF.Abs(MathF.Abs(turn) - 360f) < 1e-3f ? null : degrees;
    }

    private static void ArrangeChildren(SceneObject obj)
    {
        if (obj.GetComponent<ChildLayoutGroup>() is { IsDestroyed: false } group && obj.GetComponent<RectTransform>() is { } rect)
            group.Arrange(rect.Rect.Size);
    }

    /// <summary>The clip of an object's subtree: its mask's screen rectangle within the clip from above.</summary>
    private static RectF? ApplyMask(SceneObject obj, RectF? clip)
    {
        if (obj.GetComponent<RectMask>() is not { IsDestroyed: false } mask) return clip;
        var own = mask.RectTransform.ScreenRect;
        return clip is { } outer ? outer.Intersect(own) : own;
    }

    private static (float Alpha, bool Blocks) ApplyGroups(SceneObject obj, float alpha, bool blocks)
    {
        foreach (var component in obj.Components)
        {
            if (component is CanvasGroup { IsDestroyed: false } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }
        return (alpha, blocks);
    }

    private static void AddGraphics(Canvas canvas, SceneObject obj, float alpha, bool blocks, RectF? clip, int rotation)
    {
        foreach (var component in obj.Components)
        {
            if (component is not Graphic { IsDestroyed: false, Enabled: true } graphic) continue;
            graphic.LaidOutIn = canvas;
            graphic.LaidOutAt = canvas.Graphics.Count;
            canvas.Graphics.Add(new LaidOutGraphic(graphic, alpha, blocks, graphic.Maskable ? clip : null, rotation));
        }
    }
}
