namespace Varnix;

/// <summary>The concrete system list; every feature and generated system list derives from it.</summary>
public class Feature : Systems
{
    public Feature()
    {
    }

    /// <summary>The name only documents the call site; it is not stored.</summary>
    public Feature(string name)
    {
    }
}
