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
/// Its entrance is the staged one of the game's fail popups, the revive coming in at 1.5 s and giving up at 3.4 s.
/// </summary>
public class BossLevelFailPopup : ModalUiPopup, IModalDelegate
{
    public const int ReviveMoves = 3;
    public const float ReviveSeconds = 15;

    /// <summary>The step at which giving up comes in; it takes presses once the whole entrance has ended.</summary>
    public const float ContinueInSeconds = 3.4f;

    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;

    /// <summary>Giving up.</summary>
    public UiButton? ContinueButton;

    /// <summary>The revive, with <see cref="RetryGroup"/> fading it in.</summary>
    public UiButton? RetryButton;

    public Platform.UI.CanvasGroup? RetryGroup;

    private IGroup<GameEntity>? _collisionGroup;
    private IGroup<GameEntity>? _movingObstacleGroup;

    /// <summary>Where each widget stands in the template, and the running show sequence.</summary>
    protected readonly StagedEntrance Entrance = new();

    private bool _remembered;

    /// <summary>The shop a subclass shows in the revive's place: it comes in with the entrance.</summary>
    protected virtual global::Kestrow.Features.Challenges.Model.FailShopSlot? ShopSlot => null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The template's places are taken once: a pooled popup linked again finds its widgets already moved.
        if (!_remembered)
        {
            Entrance.Remember(Title, Subtitle, ContinueButton, RetryButton);
            ShopSlot?.Remember(Entrance);
            _remembered = true;
        }
        SetLabelText(contexts);
        _collisionGroup = contexts.game.GetGroup(GameMatcher.Collision);
        _movingObstacleGroup = contexts.game.GetGroup(GameMatcher.ObstaclePath);
    }

    public virtual void AddListeners()
    {
        ContinueButton?.AddClickListener(Continue);
        RetryButton?.AddClickListener(Retry);
    }

    public virtual void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        RetryButton?.RemoveAllClickListeners();
    }

    /// <summary>The title and the revive's label by the reason of the fail.</summary>
    protected virtual void SetLabelText(Contexts contexts)
    {
        var (title, revive) = BossFailReason.Texts(contexts.game);
        if (Title is not null) Title.LocalizeTextKey = title;
        if (RetryButton?.Label is { } label) label.LocalizeTextKey = revive;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        if (_contexts is { } contexts) TrackEnd(contexts);
        base.Show(onComplete);
        FailPopupSteps.PlayEntrance(Entrance, Emoji, Title, Subtitle, ContinueButton, RetryButton, RetryGroup, ShopSlot, ContinueInSeconds);
    }

    private static void TrackEnd(Contexts contexts) =>
        BossTrackingExtension.TrackBossLevelEnd(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));

    /// <summary>Give up: behind an interstitial the current main-track level starts again.</summary>
    public void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("boss", "boss_fail"), button, () => FailPopupSteps.RestartLevel(CloseAtOnce));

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

    public override void OnDestroyed(GameEntity entity)
    {
        ShopSlot?.Cleanup();
        base.OnDestroyed(entity);
    }

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }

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
