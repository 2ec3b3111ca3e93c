using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Platform.Logging;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The steps of a challenge level's life that views and systems share.</summary>
public static class ChallengeLevelFlow
{
    public const string ChallengesScreen = "Kestrow NewChallengesScreen";

    private static readonly Logger Logger = Log.For(nameof(ChallengeLevelFlow));

    /// <summary>The challenge entity of the level being played in the current difficulty, or none outside challenges.</summary>
    public static GameEntity? Current(Contexts contexts)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() != "Challenge" || !game.hasCurrentLevel) return null;
        var difficulty = game.hasCurrentChallengeDifficulty ? (int)game.currentChallengeDifficulty.Value : 0;
        return game.GetEntityWithChallengeLevel(game.currentLevel.Value, difficulty);
    }

    /// <summary>The running challenge counts as failed, unless it was completed before.</summary>
    public static void FailCurrent(Contexts contexts)
    {
        if (Current(contexts) is { } challenge && (!challenge.hasChallengeState || challenge.challengeState.Value != ChallengeState.Completed))
            challenge.ReplaceChallengeState(ChallengeState.Failed);
    }

    /// <summary>
    /// Plays challenge <paramref name="level"/> in the current difficulty: a replay of a won or failed one costs a life
    /// with lives on (and no infinite lives running), and with none left nothing starts and false is returned; a first
    /// play is free.
    /// </summary>
    public static bool TryPlay(Contexts contexts, int level)
    {
        var difficulty = contexts.game.hasCurrentChallengeDifficulty ? (int)contexts.game.currentChallengeDifficulty.Value : 0;
        var replay = contexts.game.GetEntityWithChallengeLevel(level, difficulty) is { hasChallengeState: true } challenge
            && challenge.challengeState.Value is ChallengeState.Completed or ChallengeState.Failed;
        if (replay && !SpendLife(contexts)) return false;
        contexts.gameState.isPause = false;
        contexts.game.CreateEntity().AddStartChallenge(level);
        return true;
    }

    /// <summary>
    /// Plays the running challenge again, for a life, reported as a retry; with no life left the life store opens and
    /// false is returned.
    /// </summary>
    public static bool Retry(Contexts contexts)
    {
        var level = LevelService.CurrentLevel;
        if (!SpendLife(contexts))
        {
            LifeStore.Show(contexts);
            return false;
        }
        Tracking.Instance?.TrackChallengeLevelRetry(level, LevelFlow.CurrentRecord(contexts));
        contexts.gameState.isPause = false;
        contexts.game.CreateEntity().AddStartChallenge(level);
        return true;
    }

    /// <summary>Takes one life when lives count; false when none is left.</summary>
    public static bool SpendLife(Contexts contexts)
    {
        var game = contexts.game;
        var lives = contexts.config.hasChallengeConfig && contexts.config.challenge.LivesEnabled;
        if (!lives || contexts.gameState.isInfiniteLivesActive || !game.hasLife) return true;
        if (game.life.Value < 1)
        {
            Logger.Info("No life left to play a challenge.");
            return false;
        }
        game.ReplaceLife(game.life.Value - 1);
        return true;
    }

    /// <summary>The challenges screen of the interface in use: the new one with the new interface, else the game's own.</summary>
    public static string ScreenName(Contexts contexts) =>
        contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled ? ChallengesScreen : OwnScreen;

    /// <summary>The game's own challenges screen, by the game's name.</summary>
    public static string OwnScreen => LevelService.GameName + " ChallengesScreen";

    /// <summary>Back from a challenge level: the challenges screen of the interface in use opens over the main level, which starts again.</summary>
    public static void ReturnToChallenges(Contexts contexts) => ReturnToChallenges(contexts, ScreenName(contexts));

    /// <summary>Back from a challenge level: <paramref name="screen"/> opens over the main level, which starts again.</summary>
    public static void ReturnToChallenges(Contexts contexts, string screen)
    {
        var game = contexts.game;
        if (ViewTemplates.IsShipped(screen))
        {
            game.ReplaceCurrentChallengeDifficulty(game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal));
            game.CreateGameScreen(screen, false);
            // The list is the challenges tab's place: the tab lights with it, so the level starting under it leaves
            // the bar to the list (given to the level, it closed the list as it opened).
            if (contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled) game.ReplaceMenuBarActive((int)MenuBarTab.Challenges);
        }
        LevelService.StartCurrentLevel();
    }
}
