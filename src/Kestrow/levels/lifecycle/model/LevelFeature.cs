using Kestrow.Levels.Counters.Systems;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Services.DynamicLinks;
using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Model;

/// <summary>
/// The framework's level lifecycle: stored-progress migration, the provider binding, the stored progress, the
/// provider's initialisation, the level timer and the deferred start event, then the start, highest-level,
/// ad-block, fail and complete systems and the level counters. The three hooks let a game replace the start, fail
/// and complete systems.
/// </summary>
public class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts)
    {
        // Placed once the consent-alert folder is part of the tree; until then it does not run.
        Insert(new ShowConsentAlertAfterLevelSystem(contexts), typeof(ConsentAlertFeature), typeof(TrackConsentAlertConfigSystem), typeof(ShowConsentAlertSystem));
        Insert(new DynamicLinkProcessorSystem<LevelDynamicLinkProcessor>(contexts), typeof(DynamicLinkSystems), typeof(TrackDynamicLinkSystem));
        Add(new LevelUserDataMigrationSystem(contexts));
        Add(new SwitchLevelProviderSystem(contexts));
        Add(new HighestLevelUserDataSystem(contexts));
        Add(new HighestLevelUserDataLoadedSystem(contexts));
        Add(new CompletedLevelsUserDataSystem(contexts));
        Add(new CompletedLevelsUserDataLoadedSystem(contexts));
        Add(new CurrentLevelMetaDataUserDataSystem(contexts));
        Add(new CurrentLevelMetaDataUserDataLoadedSystem(contexts));
        Add(new InitializeLevelProviderSystem(contexts));
        Add(new LevelHintFeature(contexts));
        Add(new LevelTimerSystem(contexts));
        Add(new TrackLevelStartedSystem(contexts));
        AddStartLevelSystem(contexts);
        Add(new HighestLevelSystem(contexts));
        Add(new LevelBlockAdsSystem(contexts));
        AddLevelFailedSystem(contexts);
        AddLevelCompleteSystem(contexts);
        Add(new TotalLevelUserDataSystem(contexts));
        Add(new TotalLevelUserDataLoadedSystem(contexts));
        Add(new TotalLevelStartsSystem(contexts));
        Add(new TotalLevelStartsUserDataSystem(contexts));
        Add(new TotalLevelStartsUserDataLoadedSystem(contexts));
        Add(new TotalLevelStartsFirstSessionUserDataSystem(contexts));
        Add(new TotalLevelStartsFirstSessionUserDataLoadedSystem(contexts));
        Add(new TotalLevelCompletesSystem(contexts));
        Add(new TotalLevelCompletesUserDataSystem(contexts));
        Add(new TotalLevelCompletesUserDataLoadedSystem(contexts));
        Add(new TotalLevelCompletesFirstSessionUserDataSystem(contexts));
        Add(new TotalLevelCompletesFirstSessionUserDataLoadedSystem(contexts));
        Add(new TotalLevelRetriesSystem(contexts));
        Add(new TotalLevelRetriesUserDataSystem(contexts));
        Add(new TotalLevelRetriesUserDataLoadedSystem(contexts));
    }

    protected virtual void AddStartLevelSystem(Contexts contexts) => Add(new global::Kestrow.Levels.Lifecycle.Systems.StartLevelSystem(contexts));

    protected virtual void AddLevelFailedSystem(Contexts contexts) => Add(new LevelFailedSystem(contexts));

    protected virtual void AddLevelCompleteSystem(Contexts contexts) => Add(new LevelCompleteSystem(contexts));
}
