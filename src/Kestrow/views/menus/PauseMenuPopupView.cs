using Kestrow.App;
using Kestrow.Core.Time;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;

namespace Kestrow.Views.Menus;

/// <summary>
/// The pause popup: home, restart and resume, each reported with the whole seconds the popup was open. Home on a
/// challenge gives the challenge up behind an interstitial; restart counts a retry and restarts the level behind an
/// interstitial unless the level has already ended; resume lifts the pause.
/// </summary>
public class PauseMenuPopupView : ModalUiPopup, IModalDelegate, IModalGoBack
{
    public UiButtonBase? HomeButton;
    public UiButtonBase? RestartButton;
    public UiButtonBase? ResumeButton;

    private long _createdAt;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _createdAt = TimeService.Instance.UtcNow.ToEpochUnixTimestamp();
    }

    public virtual void AddListeners()
    {
        HomeButton?.AddClickListener(OnHome);
        RestartButton?.AddClickListener(OnRestart);
        // The resume button is the popup's back button when the layout makes it so; the popup then wires it to GoBack.
        if (ResumeButton != UiPopup.BackButton) ResumeButton?.AddClickListener(OnResume);
    }

    public virtual void RemoveListeners()
    {
        HomeButton?.RemoveAllClickListeners();
        RestartButton?.RemoveAllClickListeners();
        ResumeButton?.RemoveAllClickListeners();
    }

    /// <summary>Reports the retry of the current level with the framework's parameters.</summary>
    protected virtual void TrackLevelRetry(Contexts contexts, LevelMetaData levelMetaData) =>
        Tracking.Instance?.TrackLevelRetry(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, levelMetaData);

    private int OpenSeconds => (int)(TimeService.Instance.UtcNow.ToEpochUnixTimestamp() - _createdAt);

    private string Progression(Contexts contexts) => contexts.game.LevelTypeOrDefault(LevelService.Normal);

    private void OnHome(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        Tracking.Instance?.TrackPauseAction("main_home", OpenSeconds, Progression(contexts));
        if (Progression(contexts) == "Challenge") GiveUpChallenge(contexts);
        else contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        // The pause stays: the main menu's play button lifts it.
        Close();
    }

    /// <summary>The current challenge counts as failed (unless completed); after an interstitial the challenges screen opens and the level starts again.</summary>
    private static void GiveUpChallenge(Contexts contexts)
    {
        var game = contexts.game;
        var difficulty = game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal);
        foreach (var challenge in game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeState)).GetEntities())
        {
            if (challenge.challengeLevel.Value != LevelService.CurrentLevel || challenge.challengeLevel.Difficulty != difficulty) continue;
            if (challenge.challengeState.Value != ChallengeState.Completed) challenge.ReplaceChallengeState(ChallengeState.Failed);
        }
        var screen = contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled
            ? "Kestrow NewChallengesScreen"
            : LevelService.GameName + " ChallengesScreen";
        LevelFlow.AfterInterstitial(new AdCallParameters("pause_menu", "challenge_give_up"), null, () =>
        {
            if (ViewTemplates.IsShipped(screen)) game.CreateGameScreen(screen, false);
            LevelService.StartCurrentLevel();
        });
    }

    private void OnRestart(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        Tracking.Instance?.TrackPauseAction("restart_level", OpenSeconds, Progression(contexts));
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) return;
        if (Progression(contexts) == "Challenge")
        {
            // A challenge starts again as a challenge, for a life.
            if (ChallengeLevelFlow.Retry(contexts)) Close();
            return;
        }
        var record = LevelFlow.CountRetry(contexts);
        TrackLevelRetry(contexts, record);
        LevelFlow.AfterInterstitial(new AdCallParameters("pause_menu", "level_retry"), null, LevelService.StartCurrentLevel);
        Close();
    }

    private void OnResume(UiButtonBase button) => GoBack();

    /// <summary>Resume, from its button or the back key: the pause lifts and the popup closes.</summary>
    public void GoBack()
    {
        if (_contexts is not { } contexts) return;
        Tracking.Instance?.TrackPauseAction("resume_level", OpenSeconds, Progression(contexts));
        contexts.gameState.isPause = false;
        Close();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
