using Kestrow;
using Kestrow.App;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// Starts the event, once per install: when it is enabled, the level about to be played has reached the unlock level
/// and no end is stored yet. The end is now plus the event's days.
/// </summary>
public sealed class StartEventSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        var config = contexts.config.scavengerHunt;
        var game = contexts.game;
        if (!config.EventEnabled || game.completedLevels.Value + 1 < config.UnlockLevel || game.hasScavengerHuntEventEndDateTime) return;
        var now = TimeService.Instance.UtcNow;
        var end = now.AddDays(config.EventDurationInDays);
        GamePreferences.Store.SetString(InitializeEventEndDateTimeSystem.Key, InitializeEventEndDateTimeSystem.Format(end));
        game.ReplaceScavengerHuntEventEndDateTime(end);
        var (batchCount, batchIndex) = HuntBatches.Of(contexts);
        Tracking.Instance?.TrackScavengerHuntEventStart(config.EventDurationInDays, new DateTimeOffset(now).ToUnixTimeSeconds(),
            new DateTimeOffset(DateTime.SpecifyKind(end, DateTimeKind.Utc)).ToUnixTimeSeconds(), config.TotalObjectsCount, config.TotalGroupsCount,
            batchCount, batchIndex);
        game.isScavengerHuntEventAvailable = true;
    }
}
