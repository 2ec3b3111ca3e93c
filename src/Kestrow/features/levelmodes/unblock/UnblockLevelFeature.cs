using Kestrow.App.Config;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.LevelModes.Unblock;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Analytics;
using Kestrow.Levels.Service;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Logging;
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

/// <summary>Small reads of the rescue level state.</summary>
public static class UnblockLevel
{
    public const string LevelType = "Freebus";

    /// <summary>At or below this many seconds a rescue level is out of time.</summary>
    public const float OutOfTimeThreshold = 0.1f;

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    /// <summary>Rescue levels finished so far: the number of the next one.</summary>
    public static int Completed(GameContext game) => game.UnblockLevelsCompletedOrDefault(0);

    public static IUnblockConfig? Config(Contexts contexts) => contexts.config.hasUnblockConfig ? contexts.config.unblock : null;

    /// <summary>A booster's seconds: added to the countdown, and to the bar's full length when they pass it.</summary>
    public static void AddTime(GameContext game, float seconds)
    {
        var time = game.unblockRemainingTime.Value + seconds;
        if (game.hasUnblockMaxTime && time > game.unblockMaxTime.Value) game.ReplaceUnblockMaxTime(time);
        game.ReplaceUnblockRemainingTime(time);
    }
}

/// <summary>Puts the shipped rescue configuration on the Config context and, when the mode is on, creates its HUD.</summary>
public sealed class InitializeUnblockFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow UnblockConfig";
    public const string GameUi = "Kestrow UnblockGameUi";

    private static readonly Logger Logger = Log.For(nameof(InitializeUnblockFeatureSystem));

    public void Initialize()
    {
        contexts.config.ReplaceUnblockConfig(ShippedConfigs.LoadOrDefault<ScriptableUnblockConfig>(ConfigName, Logger));
        if (!contexts.config.unblock.Enabled) return;
        if (ViewTemplates.IsShipped(GameUi)) contexts.game.CreateGameCanvasView(GameUi, true);
        if (ViewTemplates.IsShipped(UnblockBottomUiView.Template)) contexts.game.CreateGameCanvasView(UnblockBottomUiView.Template, true);
    }
}

/// <summary>
/// The play record of a rescue level, kept under the level's rescue number (the number the start loads it with,
/// also past the last authored level) while a rescue level is in play.
/// </summary>
public sealed partial class CurrentUnblockLevelMetaDataUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!UnblockLevel.IsRunning(game) || !game.hasCurrentLevelMetaData || !GamePreferences.IsInstalled) return;
        var meta = game.currentLevelMetaData;
        if (meta.Type != UnblockLevel.LevelType) return;
        Record(meta.Level).Write((meta.Level, meta.Data));
    }
}

/// <summary>Rescue levels finished, under the game's name followed by ".CompletedYellingManLevels".</summary>
public sealed class CompletedUnblockLevelsUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, range: UnblockCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.UnblockLevelsCompleted, contexts.game.TryGetUnblockLevelsCompleted,
        contexts.game.ReplaceUnblockLevelsCompleted))
{
    public static string Key => LevelService.GameName + ".CompletedYellingManLevels";
}

/// <summary>Rescue levels waiting, under the game's name followed by ".AvailableYellingManLevels"; never below 0.</summary>
public sealed class AvailableUnblockLevelsUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, range: UnblockCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.UnblockLevelsAvailable, contexts.game.TryGetUnblockLevelsAvailable,
        contexts.game.ReplaceUnblockLevelsAvailable))
{
    public static string Key => LevelService.GameName + ".AvailableYellingManLevels";
}

/// <summary>The main level of the last rescue offer, under the game's name followed by ".YellingMan.Offer.Last".</summary>
public sealed class LastUnblockOfferLevelUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.LastUnblockOfferLevel, contexts.gameState.TryGetLastUnblockOfferLevel,
        contexts.gameState.ReplaceLastUnblockOfferLevel))
{
    public static string Key => LevelService.GameName + ".YellingMan.Offer.Last";
}

/// <summary>The remove-granny tutorial of the rescue levels was shown, under ".YellingMan.PowerupTutorialShown" (1 or 0).</summary>
public sealed class UnblockPowerupTutorialShownUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.UnblockPowerupTutorialShown, () => contexts.gameState.isUnblockPowerupTutorialShown,
        v => contexts.gameState.isUnblockPowerupTutorialShown = v))
{
    public static string Key => LevelService.GameName + ".YellingMan.PowerupTutorialShown";
}

/// <summary>Rescue level starts ever made, retries included, under ".YellingMan.Played".</summary>
public sealed class UnblockPlayedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, range: UnblockCounters.Range),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.UnblockTimesPlayed, contexts.gameState.TryGetUnblockTimesPlayed,
        contexts.gameState.ReplaceUnblockTimesPlayed))
{
    public static string Key => LevelService.GameName + ".YellingMan.Played";
}

/// <summary>The rescue reminder was shown, under ".YellingMan.Reminded" (1 or 0).</summary>
public sealed class UnblockRemindedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.UnblockReminded, () => contexts.gameState.isUnblockReminded, v => contexts.gameState.isUnblockReminded = v))
{
    public static string Key => LevelService.GameName + ".YellingMan.Reminded";
}

public static class UnblockCounters
{
    /// <summary>The stored counters are never negative: a stored one below 0 reads as 0.</summary>
    public static readonly IntRange Range = new(0, int.MaxValue, nameof(UnblockLevelFeature));
}
