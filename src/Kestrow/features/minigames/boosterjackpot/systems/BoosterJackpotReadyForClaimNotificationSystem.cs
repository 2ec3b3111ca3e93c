using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>Reschedules notification 400 for the reset instant plus the configured hours whenever the instant moves; only cancels it when the jackpot is off.</summary>
public sealed class BoosterJackpotReadyForClaimNotificationSystem(Contexts contexts) : ReplannedNotificationSystem<GameStateEntity>(contexts.gameState, NotificationId)
{
    public const int NotificationId = 400;

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotAvailabilityResetDateTime);

    protected override NotificationData? Next()
    {
        var config = contexts.config.boosterJackpot;
        if (!config.Enabled) return null;
        var due = contexts.gameState.boosterJackpotAvailabilityResetDateTime.Value.AddHours(config.ReadyForClaimNotificationMidnightOffsetHours);
        var texts = contexts.app.Texts();
        return new NotificationData
        {
            Title = texts[Localization.KeyBoosterJackpotNotificationReadyForClaimTitle],
            Subtitle = texts[Localization.KeyBoosterJackpotNotificationReadyForClaimDescription],
            DeliveryTime = LocalAt(due),
        };
    }

    /// <summary>The jackpot ready to play again opens its screen over the level, as its button there does.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 400)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("BoosterJackpot", MenuBarTab.None, null, NotificationId) { Place = global::Kestrow.Features.MiniGames.BoosterJackpot.Views.BoosterJackpotUiButton.Open });
}
