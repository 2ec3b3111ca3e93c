using Kestrow;
using Platform.Core;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Adds the frame's real time to the visit while the hunt is open.</summary>
public sealed class UpdateCurrentSessionDurationSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasScavengerHuntCurrentSessionDuration || !game.isScavengerHuntOpened) return;
        game.ReplaceScavengerHuntCurrentSessionDuration(game.scavengerHuntCurrentSessionDuration.Value + (GameHost.Current?.Time.UnscaledDeltaTime ?? 0));
    }
}
