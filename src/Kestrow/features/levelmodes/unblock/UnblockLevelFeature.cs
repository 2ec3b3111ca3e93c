using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.UserData.Backend;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.LevelModes.Unblock;

/// <summary>
/// Timed rescue levels: the configuration and HUD, the stored counters, the start, the rescue rules (the target car
/// wins, freed cars add time, the countdown from the first move) and the low-time warning.
/// </summary>
public sealed class UnblockLevelFeature : Feature
{
    public UnblockLevelFeature(Contexts contexts)
    {
        Add(new InitializeUnblockFeatureSystem(contexts));
        Add(new CurrentUnblockLevelMetaDataUserDataSystem(contexts));
        Add(new CompletedUnblockLevelsUserDataSystem(contexts));
        Add(new AvailableUnblockLevelsUserDataSystem(contexts));
        Add(new LastUnblockOfferLevelUserDataSystem(contexts));
        Add(new UnblockPowerupTutorialShownUserDataSystem(contexts));
        Add(new UnblockPlayedUserDataSystem(contexts));
        Add(new UnblockRemindedUserDataSystem(contexts));
        Add(new UnblockReminderSystem(contexts));
        Add(new StartUnblockLevelSystem(contexts));
        Add(new UnblockLevelFinishedSystem(contexts));
        Add(new UnblockCompleteSystem(contexts));
        Add(new GameUiUnblockBlockerSystem(contexts));
        Add(new UnblockAddTimeOnCarFreedSystem(contexts));
        Add(new UnblockPauseTimerOnTargetCarFreedSystem(contexts));
        Add(new UnblockTimeAddedAtEventSystem(contexts));
        Add(new UnblockUseMoveSystem(contexts));
        Add(new UnblockTimeSystem(contexts));
        Add(new UnblockLowOnTimeSystem(contexts));
    }
}

/// <summary>
/// The play record of a rescue level, kept under the level's rescue number (the number the start loads it with,
/// also past the last authored level) while a rescue level is in play.
/// </summary>
public sealed partial class CurrentUnblockLevelMetaDataUserDataSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!UnblockLevel.IsRunning(game) || !game.hasCurrentLevelMetaData || !GamePreferences.IsInstalled) return;
        var meta = game.currentLevelMetaData;
        if (meta.Type != UnblockLevel.LevelType) return;
        Record(meta.Level).Write((meta.Level, meta.Data));
    }
}
