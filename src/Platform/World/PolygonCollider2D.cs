using System.Numerics;
using Platform.Scene;

namespace Platform.World;

/// <summary>A 2D collider made of closed polygons (paths), each a list of points in the object's plane.</summary>
public sealed class PolygonCollider2D : SceneComponent
{
    private readonly List<Vector2[]> _paths = new();

    /// <summary>The number of paths; raising it adds empty paths, lowering it drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
        }
    }

    public IReadOnlyList<Vector2> GetPath(int index) => _paths[index];

    public void SetPath(int index, IReadOnlyList<Vector2> points) => _paths[index] = points.ToArray();
}
