using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Utils.Calculators;

/// <summary>Between an element's index in a list and a normalised scroll position over the list.</summary>
public static class ElementCalculator
{
    /// <summary>The nearest element; exactly halfway between two goes to the later one.</summary>
    public static int GetElementFromNormalizedPosition(int elementCount, float normalizedPosition)
    {
        if (elementCount <= 1) return 0;
        var step = 1f / (elementCount - 1);
        return (int)(Math.Clamp(normalizedPosition, 0f, 1f) / step + 0.5f);
    }

    /// <summary>Where the element's centre lies; a single element sits at 0, the start of a list that cannot scroll.</summary>
    public static float GetNormalizedPositionCenterOfElement(int elementCount, int elementIndex) =>
        elementCount <= 1 ? 0f : 1f / (elementCount - 1) * elementIndex;
}

/// <summary>Aspect-preserving fits of an element into a bounding size.</summary>
public static class ScaleCalculator
{
    public static float GetScaleToFitInParent(Vector2 boundingSize, Vector2 elementSize)
    {
        var x = boundingSize.X / elementSize.X;
        var y = boundingSize.Y / elementSize.Y;
        return x < y ? x : y;
    }

    public static Vector2 GetPreservedAspectRatioSize(Vector2 boundingSize, Vector2 elementSize) =>
        elementSize * GetScaleToFitInParent(boundingSize, elementSize);

    public static Vector2 GetConditionallyPreservedAspectRatioSize(Vector2 boundingSize, Vector2 elementSize, bool shouldPreserveAspect) =>
        shouldPreserveAspect ? GetPreservedAspectRatioSize(boundingSize, elementSize) : boundingSize;
}

/// <summary>The nodes of a graph within a number of steps of a root, each with its shortest distance.</summary>
public static class GraphTraversalCalculator
{
    public readonly record struct DepthDistanceElement<TElement>(TElement Element, int Distance);

    /// <summary>
    /// Depth first from the root, the last sibling of a node explored first; a node reached later by a shorter path
    /// is lowered and explored again. Nodes come in the order they were first reached.
    /// </summary>
    public static List<DepthDistanceElement<TElement>> GetNodesWithinDistance<TElement>(TElement rootElement, int maxDistance,
        Func<TElement, IEnumerable<TElement>> getSiblingsFunc, bool includeRoot) where TElement : notnull
    {
        var order = new List<TElement>();
        var distances = new Dictionary<TElement, int>();
        var stack = new Stack<(TElement Node, int Distance)>();
        stack.Push((rootElement, 0));
        while (stack.Count > 0)
        {
            var (node, distance) = stack.Pop();
            if (distance > maxDistance) continue;
            if (distances.TryGetValue(node, out var best) && best <= distance) continue;
            if (!distances.ContainsKey(node)) order.Add(node);
            distances[node] = distance;
            foreach (var sibling in getSiblingsFunc(node)) stack.Push((sibling, distance + 1));
        }
        if (!includeRoot && distances.Remove(rootElement)) order.Remove(rootElement);
        return order.ConvertAll(node => new DepthDistanceElement<TElement>(node, distances[node]));
    }

    public static IEnumerable<IEnumerable<TElement>> GetNodesWithinDistanceEnumeratedByDistance<TElement>(TElement rootElement, int maxDistance,
        Func<TElement, IEnumerable<TElement>> getSiblingsFunc, bool includeRoot) where TElement : notnull =>
        GetNodesWithinDistance(rootElement, maxDistance, getSiblingsFunc, includeRoot)
            .GroupBy(e => e.Distance)
            .OrderBy(g => g.Key)
            .Select(g => g.Select(e => e.Element));
}

/// <summary>Screen-pixel insets of the part of the screen a camera fitting may use.</summary>
public readonly record struct Padding(float Top, float Bottom, float Left, float Right)
{
    public static Padding None => default;
}

/// <summary>Where an orthographic camera is to stand, and its half height, to show a target.</summary>
public readonly record struct CameraFittingResult(Vector3 Position, float OrthographicSize);

/// <summary>Fits an orthographic camera to a rectangle of the world, inside padding on the screen.</summary>
public static class CameraFittingCalculator
{
    /// <summary>The world rectangle the camera shows inside <paramref name="padding"/>, on the camera's own plane.</summary>
    public static Bounds CalculateScreenBounds(Camera worldCamera, Padding padding)
    {
        var size = worldCamera.PixelSize;
        var min = ScreenToWorldPoint(worldCamera, new Vector2(padding.Left, padding.Bottom));
        var max = ScreenToWorldPoint(worldCamera, new Vector2(size.X - padding.Right, size.Y - padding.Top));
        return Bounds.FromMinMax(Vector3.Min(min, max), Vector3.Max(min, max));
    }

    /// <summary>
    /// The position and orthographic size that show <paramref name="targetBounds"/> whole inside
    /// <paramref name="padding"/>, the tighter side deciding. <paramref name="toPlane"/> takes a world size onto the
    /// camera's plane and <paramref name="toWorld"/> an offset on that plane back into the world. The camera is
    /// measured at the origin and put back where it stood; the caller applies the result.
    /// </summary>
    public static CameraFittingResult GetOrthographicCameraFitting(Camera camera, RectF targetBounds, Padding padding,
        Func<Vector3, Vector2> toPlane, Func<Vector2, Vector3> toWorld)
    {
        var transform = camera.Transform;
        var remembered = transform.Position;
        transform.Position = Vector3.Zero;
        try
        {
            var planeSize = toPlane(new Vector3(targetBounds.Width, targetBounds.Height, 0));
            var bounds = CalculateScreenBounds(camera, padding);
            var min = bounds.Min;
            var max = bounds.Max;
            var boundsAspect = bounds.Size.X / bounds.Size.Y;
            var targetAspect = planeSize.X / planeSize.Y;
            var ratio = targetAspect / boundsAspect > 1
                ? MathF.Abs(max.X - min.X) / planeSize.X
                : MathF.Abs(max.Y - min.Y) / planeSize.Y;
            var centre = targetBounds.Center;
            var offset = new Vector2(centre.X - (min.X + max.X) / 2, centre.Y - (min.Y + max.Y) / 2);
            return new CameraFittingResult(toWorld(offset), camera.OrthographicSize / ratio);
        }
        finally
        {
            transform.Position = remembered;
        }
    }

    private static Vector3 ScreenToWorldPoint(Camera camera, Vector2 screenPoint)
    {
        var size = camera.PixelSize;
        return camera.ViewportToWorldPoint(new Vector3(size.X > 0 ? screenPoint.X / size.X : 0, size.Y > 0 ? screenPoint.Y / size.Y : 0, 0));
    }
}
