using Kestrow;
using ScavengerHunt.Model;

namespace ScavengerHunt.Systems;

/// <summary>The batch count and index the hunt's analytics report: the plan's steps and the current one, or 1 and 1 without batches.</summary>
public static class HuntBatches
{
    public static (int Count, int Index) Of(Contexts contexts)
    {
        var config = contexts.config.scavengerHunt;
        if (!config.Batches) return (1, 1);
        return (config.CurrentSequences().Length, contexts.game.SequenceIndexOrDefault(0));
    }
}
