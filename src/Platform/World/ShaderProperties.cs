namespace Platform.World;

/// <summary>
/// Numeric ids of named shader properties: the same name gives the same id for the life of the process, so code
/// that sets a property on materials of several shaders can look its id up once.
/// </summary>
public static class ShaderProperties
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Ids.Count + 1;
                Ids.Add(name, id);
                Names.Add(name);
            }
            return id;
        }
    }

    /// <summary>The name an id was given for.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No name was given that id.</exception>
    public static string NameOf(int id)
    {
        lock (Gate)
        {
            if (id < 1 || id > Names.Count) throw new ArgumentOutOfRangeException(nameof(id), $"No shader property has the id {id}.");
            return Names[id - 1];
        }
    }
}
