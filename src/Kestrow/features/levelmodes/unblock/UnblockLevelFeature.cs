using Kestrow.Features.LevelModes.Unblock.Systems;
using Varnix;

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
        Add(new UnblockReminderSystem(contexts));
        Add(new UnblockRemindedUserDataSystem(contexts));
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
