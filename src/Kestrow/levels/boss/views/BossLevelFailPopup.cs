using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Varnix;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss fail popup: it names the reason (out of moves, out of time, both, or an accident), reports the fail, and
/// offers a revive for a rewarded video (3 more moves, 15 more seconds or both; after an accident the same boss level
/// again), which reports the attempt's end once more, or giving up behind an interstitial, back to the main track.
/// Its entrance is the game's fail popup's, with the revive in the place of the skip.
/// </summary>
public class BossLevelFailPopup : CustomLevelFailPopupView
{
    public const int ReviveMoves = 3;
    public const float ReviveSeconds = 15;

    private IGroup<GameEntity>? _collisionGroup;
    private IGroup<GameEntity>? _movingObstacleGroup;

    public UiButton? RetryButton => SkipButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _collisionGroup = contexts.game.GetGroup(GameMatcher.Collision);
        _movingObstacleGroup = contexts.game.GetGroup(GameMatcher.ObstaclePath);
    }

    public override void AddListeners()
    {
        ContinueButton?.AddClickListener(Continue);
        RetryButton?.AddClickListener(Retry);
    }

    protected override void SetLabelText(Contexts contexts)
    {
        var (title, revive) = BossFailReason.Texts(contexts.game);
        if (Title is not null) Title.LocalizeTextKey = title;
        if (SkipButton?.Label is { } label) label.LocalizeTextKey = revive;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        if (_contexts is { } contexts) TrackEnd(contexts);
        base.Show(onComplete);
    }

    private static void TrackEnd(Contexts contexts) =>
        BossTrackingExtension.TrackBossLevelEnd(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));

    /// <summary>Give up: behind an interstitial the current main-track level starts again.</summary>
    public override void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("boss", "boss_fail"), button, RestartLevel);

    /// <summary>
    /// The revive for a rewarded video; without reward the popup stays. With it the level goes on (or starts again),
    /// the attempt's end is reported once more, the lot is freed of its collisions and the grannies go back.
    /// </summary>
    public void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("boss", "boss_level_retry_" + BossFailReason.ReviveReason(contexts.game)), () =>
        {
            Revive(contexts);
            TrackEnd(contexts);
            if (_collisionGroup is not null)
                foreach (var hit in _collisionGroup.GetEntities()) hit.RemoveCollision();
            if (_movingObstacleGroup is not null)
                foreach (var granny in _movingObstacleGroup.GetEntities()) granny.isResetObstacle = true;
            CloseAtOnce();
        }, null);
    }

    /// <summary>The revive is this popup's video button.</summary>
    public override void Skip(UiButtonBase button) => Retry(button);

    /// <summary>Out of moves: +3 moves (and +15 s when the time is out too); out of time: +15 s; an accident plays the same boss level again.</summary>
    public static void Revive(Contexts contexts)
    {
        var game = contexts.game;
        var moves = game.hasBossMovesAndTime ? game.bossMovesAndTime.Moves : 0;
        var time = game.hasBossMovesAndTime ? game.bossMovesAndTime.Time : 0;
        if (moves < 1 || time <= BossFailReason.ReviveTimeThreshold)
        {
            game.isLevelComplete = false;
            game.isLevelFailed = false;
            var addMoves = moves < 1 ? ReviveMoves : 0;
            var addTime = time <= BossFailReason.ReviveTimeThreshold ? ReviveSeconds : 0;
            game.ReplaceBossMovesAndTime(moves + addMoves, time + addTime);
            game.isBossFirstMove = false;
        }
        else LevelService.StartCurrentBossLevel();
    }
}
