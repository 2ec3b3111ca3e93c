using Varnix;

/// <summary>Folder of the session counters and the session tracking.</summary>
public sealed class SessionFeature : Feature
{
    public SessionFeature(Contexts contexts)
    {
    }
}
