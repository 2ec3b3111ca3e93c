using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;

namespace Kestrow.Features.Idle.Systems;

/// <summary>What every idle collection does besides paying: one sound and one light haptic per batch, and the counters.</summary>
public static class IdleCollect
{
    public static void Feedback(Contexts contexts)
    {
        if (contexts.config.hasIdleConfig) contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxCollectArea));
        contexts.app.RequestImpact(ImpactFeedback.Light);
    }

    /// <summary>Adds a payout to the total ever collected and makes it the latest collection.</summary>
    public static void Count(Contexts contexts, int amount)
    {
        var total = contexts.gameState.TotalIdleCollectOrDefault(0);
        contexts.gameState.ReplaceTotalIdleCollect(total + amount);
        contexts.game.ReplaceIdleCollectCurrency(amount);
    }
}
