using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The layout pass: finds the root canvases of the live scenes, sizes each to the screen, lays out every
/// active UI object's rectangle below it, and records the graphics in draw order (parents before children,
/// children in sibling order) with their canvas-group alpha and raycast blocking. A nested canvas that overrides
/// sorting takes the graphics of its subtree and joins the root canvases by its sort order.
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
            var rect = parentRect;
            var childMapping = mapping;
            var childRotation = rotation;
            var childCanvas = canvas;
            // A canvas that sorts itself collects its subtree's graphics (drawn unturned by the turns above it).
            if (child.GetComponent<Canvas>() is { IsDestroyed: false, OverrideSorting: true } lifted)
            {
                lifted.BeginNestedLayout(canvas);
                canvases.Add(lifted);
                childCanvas = lifted;
                childRotation = -1;
            }
            if (child.GetComponent<RectTransform>() is { } rectTransform)
            {
                if (child.GetComponent<LayoutGroup>() is { IsDestroyed: false } group) group.FitSelf();
                childMapping = rectTransform.Layout(parentRect, mapping);
                rect = rectTransform.LaidOutRect;
                childRotation = ApplyRotation(childCanvas, rectTransform, childRotation);
            }
            var (childAlpha, childBlocks) = ApplyGroups(child, alpha, blocks);
            var childClip = ApplyMask(child, clip);
            AddGraphics(childCanvas, child, childAlpha, childBlocks, childClip, childRotation);
            ArrangeChildren(child);
            LayOutChildren(childCanvas, child, rect, childMapping, childAlpha, childBlocks, childClip, childRotation, canvases);
        }
    }

    /// <summary>
    /// A turned object (its z angle, the x and y angles are not drawn) adds itself to the canvas's turns, linked to
    /// the turn above it; the index of the innermost turn its subtree is drawn under.
    /// </summary>
    private static int ApplyRotation(Canvas canvas, RectTransform rectTransform, int rotation)
    {
        if (rectTransform.Transform.LocalRotation.IsIdentity) return rotation;
        var degrees = rectTransform.Transform.LocalEulerAngles.Z;
        var turn = degrees % 360f;
        if (MathF.Abs(turn) < 1e-3f || MathF.Abs(MathF.Abs(turn) - 360f) < 1e-3f) return rotation;
        canvas.Rotations.Add(new UiRotation(rectTransform.ScreenRect.PointAt(rectTransform.Pivot), degrees, rotation));
        return canvas.Rotations.Count - 1;
    }

    private static void ArrangeChildren(SceneObject obj)
    {
        if (obj.GetComponent<LayoutGroup>() is { IsDestroyed: false } group && obj.GetComponent<RectTransform>() is { } rect)
            group.Arrange(rect.Rect.Size);
        else if (obj.GetComponent<GridLayoutGroup>() is { IsDestroyed: false } grid) grid.Arrange();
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
            if (component is Graphic { IsDestroyed: false, Enabled: true } graphic) canvas.Graphics.Add(new LaidOutGraphic(graphic, alpha, blocks, clip, rotation));
        }
    }
}
