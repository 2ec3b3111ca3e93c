using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The hint button: for a rewarded video the level restarts with the solution hint, which stays for that level
/// until it is completed. Disabled while the level is failed or a hint exists.
/// </summary>
public sealed class LevelHintView : LevelPurchaseButtonView, IAnyLevelHintListener, IAnyLevelHintRemovedListener
{
    public void OnAnyLevelHint(GameEntity entity, int value) => UpdateEnabled();

    public void OnAnyLevelHintRemoved(GameEntity entity) => UpdateEnabled();

    protected override bool IsAvailable(Contexts contexts) => !contexts.game.isLevelFailed && !contexts.game.hasLevelHint;

    protected override void Listen(GameEntity listener)
    {
        listener.AddAnyLevelHintListener(this);
        listener.AddAnyLevelHintRemovedListener(this);
    }

    protected override void OnClick(UiBottomUiButton button)
    {
        if (_contexts is not { } contexts) return;
        SetEnabled(false);
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_hint"), () => BuyHint(contexts), UpdateEnabled);
    }

    private static void BuyHint(Contexts contexts)
    {
        LevelFlow.MarkHint(contexts);
        contexts.game.ReplaceLevelHint(LevelService.CurrentLevel);
        Tracking.Instance?.TrackLevelHint(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused);
        LevelService.StartCurrentLevel();
    }
}
