/*
 * Reacts to finds, but acts only when no hidden object is left. It then walks the configured
 * reward skins, unlocking and selecting those still locked, and turns to coins if that walk
 * granted nothing. Last it sets the completion flags, which CancelNotificationsSystem among others
 * reacts to, and asks for the popup.
 */
using Kestrow;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Kestrow.Views.Templates;
using Platform.Logging;
using ScavengerHunt.Model;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// Completes the hunt when every hidden object is found: the reward skins not yet owned are unlocked and selected
/// (the last one ends up selected), or the coins are paid when none is left to give; then the completion popup opens.
/// </summary>
public sealed class HuntCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string CompletePopup = "ScavengerHunt CompletePopup";
    public const string RewardDetails = "scavenger_hunt";

    private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(HuntCompleteSystem));

    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
    private readonly IGroup<GameEntity> _collected = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        // The found group is a subset of the hidden one, so equal counts mean all are found: 29 of
        // 30 stops here.
        if (_collected.count != _collectables.count) return;
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        var granted = false;
        foreach (var id in config.RewardIds ?? [])
        {
            // Ids without skin data and skins already unlocked leave granted false, as does a null
            // list, so each of these cases can end in the coin payment.
            if (game.GetEntityWithSkinId(id) is not { hasSkinData: true } skin || skin.isSkinUnlocked) continue;
            granted = true;
            game.isJustUnlocked = true;
            skin.isSkinUnlocked = true;
            var data = skin.skinData.Value;
            if (Tracking.Instance is { } tracking)
                Kestrow.SkinTrackingExtension.TrackSkinUnlocked(tracking, skin.skinType.Value, skin.skinId.Value, 0, data.UnlockType.ToString(), RewardDetails);
            SkinService.SelectSkin(game, skin.skinType.Value, skin.skinId.Value, "auto");
        }
        if (!granted)
        {
            // Clears a mark left by an earlier unlock, since this completion gave no skin.
            game.isJustUnlocked = false;
            BackendService.Instance.GetWallet()?.AddCurrency(CurrencyService.GoldCurrencyId, config.CoinRewardAmount);
        }
        Tracking.Instance?.TrackScavengerHuntComplete();
        // With the tutorial configured, CollectedUserDataSystem holds back later finds until this
        // flag is set again.
        game.isScavengerHuntTutorialComplete = false;
        game.isFirstTimeHuntCompleted = true;
        game.isHuntComplete = true;
        contexts.app.RequestImpact(ImpactFeedback.Medium);
        // Reward and flags are already in place, so a missing popup costs only a log line.
        if (ViewTemplates.IsShipped(CompletePopup)) game.CreateAppPopup(CompletePopup, false);
        else Logger.Warn($"The hunt is complete; its popup \"{CompletePopup}\" is not in this build.");
    }
}
