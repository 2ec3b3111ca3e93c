namespace Platform.World;

/// <summary>
/// Moves with every change anywhere of what a mesh batch reads from its renderers besides the tree: a mesh's data,
/// a material's colour or light mode, a renderer's mesh, material or layer. A batch whose subtree has not changed
/// need not read its renderers again while it stands. Meshes may be built on other threads, so it moves atomically.
/// </summary>
internal static class DrawStamp
{
    private static int _value;

    public static int Value => Volatile.Read(ref _value);

    public static void Move() => Interlocked.Increment(ref _value);
}
