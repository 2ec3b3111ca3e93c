namespace Varnix.CodeGeneration;

/// <summary>How loading a stored value treats the component; flags are always stored 1 or 0 and set or cleared.</summary>
public enum PersistedKind
{
    /// <summary>Loading sets the stored value, or the default when nothing readable is stored.</summary>
    Value,

    /// <summary>Loading leaves the component as it was when nothing readable is stored.</summary>
    Kept,

    /// <summary>As <see cref="Kept"/>, and removing the component deletes the stored value.</summary>
    Optional,
}
