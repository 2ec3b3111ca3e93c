namespace Platform.World;

/// <summary>
/// Numeric ids of named shader properties: the same name gives the same id for the life of the process, so code
/// that sets a property on materials of several shaders can look its id up once.
/// </summary>
public static class ShaderProperties
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);

    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Ids.Count + 1;
                Ids.Add(name, id);
            }
            return id;
        }
    }
}
