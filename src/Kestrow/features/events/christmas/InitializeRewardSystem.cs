using Kestrow;
using Varnix;

namespace XMas;

/// <summary>One entity per reward of the track, with its index and configured data.</summary>
public sealed class InitializeRewardSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var rewards = contexts.config.xMasEvent.Rewards ?? [];
        for (var i = 0; i < rewards.Length; i++)
        {
            var entity = contexts.game.CreateEntity();
            entity.AddXMasRewardIndex(i);
            entity.AddXMasRewardData(rewards[i]);
        }
    }
}
