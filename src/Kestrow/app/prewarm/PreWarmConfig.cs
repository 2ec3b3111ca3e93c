
namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>The groups to prewarm: critical ones hold start-up until they succeed, the others load in the background.</summary>
public sealed class PreWarmConfig
{
    public List<PreWarmGroup>? CriticalGroups;
    public List<PreWarmGroup>? NonCriticalGroups;
}
