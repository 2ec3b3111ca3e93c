using System.Numerics;

namespace Platform.World;

/// <summary>
/// The procedural meshes of <see cref="MeshFactory"/> made once for each shape and shared by every part that shows
/// that shape: a level start builds its cars, walls and road again, and they then take meshes a renderer has uploaded
/// and a batch has joined before. Only for parts nothing changes in place (a skin or colour changes the material);
/// a mesh that is edited comes from <see cref="MeshFactory"/>.
/// </summary>
public static class SharedMeshes
{
    private static readonly Dictionary<object, Mesh> Made = new();

    public static Mesh Plane(float width, float height) => Get((nameof(Plane), width, height), static k => MeshFactory.Plane(k.width, k.height));

    public static Mesh Box(Vector3 size) => Get((nameof(Box), size), static k => MeshFactory.Box(k.size));

    public static Mesh RoundedBox(Vector3 size, float radius, int segments) =>
        Get((nameof(RoundedBox), size, radius, segments), static k => MeshFactory.RoundedBox(k.size, k.radius, k.segments));

    public static Mesh Cylinder(float radius, float height, int segments) =>
        Get((nameof(Cylinder), radius, height, segments), static k => MeshFactory.Cylinder(k.radius, k.height, k.segments));

    /// <summary>
    /// The mesh of <paramref name="shape"/>, built by <paramref name="build"/> the first time: a shape of the caller's
    /// own is keyed by a value that names it and holds everything it is built from.
    /// </summary>
    public static Mesh Get<TShape>(TShape shape, Func<TShape, Mesh> build) where TShape : notnull
    {
        lock (Made)
        {
            if (Made.TryGetValue(shape, out var mesh)) return mesh;
            mesh = build(shape);
            Made[shape] = mesh;
            return mesh;
        }
    }
}
