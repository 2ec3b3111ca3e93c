using Varnix;

/// <summary>Folder of the reachability probe and the network status.</summary>
public sealed class ReachabilityFeature : Feature
{
    public ReachabilityFeature(Contexts contexts)
    {
    }
}
