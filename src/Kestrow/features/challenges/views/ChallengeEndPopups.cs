using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The won challenge: its reward (half on a replay of a claimed one), doubled for a rewarded video when the
/// configuration offers it, and the competitive score of this win. Leaving pays, claims the reward (which completes
/// the challenge) and opens the challenge list over the main level.
/// </summary>
public class ChallengeCompletePopupView : ModalUiPopup, IModalDelegate
{
    public const float QuitDelay = 1.5f;
    public const float DoubleQuitDelay = 1f;

    public UiLabel? Reward;
    public ChallengeRewardUiView? RewardBadge;
    public UiLabel? Score;
    public UiLabel? Competitive;
    public CompetitiveBarView? CompetitiveBar;
    public UiButton? Continue;
    public UiButton? DoubleButton;
    public UiLabel? DoubleValue;

    private GameEntity? _challenge;
    private int _reward;
    private bool _paid;

    /// <summary>The challenge this popup pays for.</summary>
    protected GameEntity? Challenge => _challenge;

    /// <summary>True once the reward was paid or handed to another payer.</summary>
    protected bool Paid => _paid;

    /// <summary>The coins this popup pays.</summary>
    public int PaidReward => _reward;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _challenge = ChallengeLevelFlow.Current(contexts);
        _reward = GetChallengeReward(contexts);
        _paid = false;
        var texts = contexts.app.Texts();
        if (Reward is not null) Reward.Text = texts.ChallengeCompletePopupReward(ChallengeTemplates.Number(_reward));
        if (RewardBadge is not null)
        {
            RewardBadge.Setup();
            ShowReward(contexts, RewardBadge);
        }
        if (Score is not null) Score.Text = _challenge is null ? string.Empty : ChallengeTemplates.ScoreText(texts, _challenge);
        // A win that scoring did not run for has no bar to show.
        var scored = _challenge is { hasCurrentLevelFinishScore: true } && contexts.config.hasKestrowConfig && contexts.config.kestrow.CompetitiveEnabled;
        Competitive?.SceneObject.SetActive(scored);
        CompetitiveBar?.SceneObject.SetActive(scored);
        if (Competitive is not null && scored) Competitive.Text = CompetitiveScore.Text(texts, _challenge!.currentLevelFinishScore.Value);
        if (CompetitiveBar is not null && scored) CompetitiveBar.Setup(texts, _challenge!.currentLevelFinishScore.Value);
        var doubled = contexts.config.hasChallengeConfig && contexts.config.challenge.DoubleRewardActive && _reward > 0;
        DoubleButton?.SceneObject.SetActive(doubled);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
        if (Continue is not null) Continue.IsInteractable = true;
        if (DoubleValue is not null) DoubleValue.Text = texts.ChallengeCompletePopupDouble(ChallengeTemplates.Number(_reward * 2));
    }

    /// <summary>Pops the reward badge in with the coins this popup pays; variants show it their way.</summary>
    protected virtual void ShowReward(Contexts contexts, ChallengeRewardUiView badge)
    {
        badge.SetReward(_reward);
        badge.Show(null);
    }

    /// <summary>The coins this popup pays; variants add to the challenge's reward.</summary>
    protected virtual int GetChallengeReward(Contexts contexts) => RewardAmount(_challenge);

    /// <summary>The coins a win pays: the challenge's reward, half of it (rounded down) once the reward was claimed before.</summary>
    public static int RewardAmount(GameEntity? challenge) =>
        challenge is not { hasChallengeReward: true } ? 0 : challenge.isChallengeRewardClaimed ? challenge.challengeReward.Value / 2 : challenge.challengeReward.Value;

    public void AddListeners()
    {
        Continue?.AddClickListener(OnContinue);
        DoubleButton?.AddClickListener(OnDouble);
    }

    public void RemoveListeners()
    {
        Continue?.RemoveAllClickListeners();
        DoubleButton?.RemoveAllClickListeners();
    }

    private string Type => _contexts is { } c ? ChallengeHelper.GetChallengeType(c.game) : "challenge";

    /// <summary>Continue: an interstitial, then the reward, then back to the challenges.</summary>
    private void OnContinue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _paid) return;
        if (DoubleButton is not null) DoubleButton.IsInteractable = false;
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", Type + "_complete"), button, () =>
        {
            if (Continue is not null) Continue.IsInteractable = false;
            var level = _challenge is { hasChallengeLevel: true } c ? c.challengeLevel.Value : LevelService.CurrentLevel;
            Pay(contexts, _reward, RewardFrom, "challenge_complete", "challenge_" + level.ToString(CultureInfo.InvariantCulture));
            QuitLater(QuitDelay);
        });
    }

    /// <summary>A rewarded video pays twice the reward in its place; without the reward the popup stays as it was.</summary>
    private void OnDouble(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _paid) return;
        if (Continue is not null) Continue.IsInteractable = false;
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", "double_" + Type + "_reward"), () =>
        {
            Pay(contexts, _reward * 2, DoubleButton, "double_challenge_reward", string.Empty);
            DoubleButton?.SceneObject.SetActive(false);
            QuitLater(DoubleQuitDelay);
        }, null);
    }

    /// <summary>Where the paid coins fly from: the reward badge, or the reward line.</summary>
    protected Platform.Scene.SceneComponent? RewardFrom => (Platform.Scene.SceneComponent?)RewardBadge ?? Reward;

    /// <summary>
    /// Pays <paramref name="amount"/> coins once, reports them with the balance after the payment, and claims the
    /// reward (the challenge completes at once, while the popup lingers).
    /// </summary>
    protected void Pay(Contexts contexts, int amount, Platform.Scene.SceneComponent? from, string trigger, string details)
    {
        if (!Claim()) return;
        if (amount <= 0) return;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, BossViewTweens.ScreenCentre(from), amount);
        Tracking.Instance?.TrackCurrencyReceived(trigger, amount, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? amount,
            details, CurrencyTrackingExtension.SoftCurrency);
    }

    /// <summary>Claims the reward once (the challenge completes at once); false when it was claimed already.</summary>
    protected bool Claim()
    {
        if (_paid) return false;
        _paid = true;
        if (_challenge is { isEnabled: true } challenge) challenge.isChallengeRewardClaimed = true;
        return true;
    }

    protected void QuitLater(float delay)
    {
        var entity = _linkedEntity;
        Platform.Tweens.TweenManager.Default.DelayedCall(delay, () =>
        {
            if (entity is { isEnabled: true } && _linkedEntity == entity) Quit();
        });
    }

    /// <summary>The popup closes and the challenge list opens over the main level.</summary>
    protected void Quit()
    {
        if (_contexts is not { } contexts) return;
        _challenge = null;
        CloseAtOnce();
        ChallengeLevelFlow.ReturnToChallenges(contexts);
    }
}

/// <summary>Why a challenge level was lost: "move", "time", "move_time" or "granny".</summary>
public static class ChallengeFailReason
{
    public const string Move = "move";
    public const string Time = "time";
    public const string MoveTime = "move_time";
    public const string Granny = "granny";

    public static bool HitGranny(GameContext game) => game.GetGroup(GameMatcher.ObstacleHit).count > 0;

    public static string Of(GameContext game)
    {
        if (game.hasChallengeRemainingMovesAndTime)
        {
            var left = game.challengeRemainingMovesAndTime;
            if (left.Moves > 0) return left.Time <= 0.9f ? Time : Granny;
            return left.Time <= 0.9f ? MoveTime : Move;
        }
        if (!game.hasChallengeRemainingMoves || HitGranny(game))
            return game.hasChallengeRemainingTime && !HitGranny(game) ? Time : Granny;
        return Move;
    }
}

/// <summary>The steps the challenge fail popups share: give up, continue for a video, and the lot's reset.</summary>
public static class ChallengeFailRules
{
    public const int VideoMoves = 3;
    public const float VideoSeconds = 15f;

    public static string Type(Contexts contexts) => ChallengeHelper.GetChallengeType(contexts.game);

    /// <summary>Give up: an interstitial, the fail is reported, and the challenge list opens over the main level.</summary>
    public static void GiveUp(Contexts contexts, UiButtonBase? button, Action close)
    {
        var reason = ChallengeFailReason.Of(contexts.game);
        LevelFlow.AfterInterstitial(new AdCallParameters("challenge", Type(contexts) + "_fail_" + reason), button, () =>
        {
            Tracking.Instance?.TrackChallengeLevelFail(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
            close();
            ChallengeLevelFlow.ReturnToChallenges(contexts);
        });
    }

    /// <summary>Continue for a rewarded video; <paramref name="close"/> runs once the level goes on.</summary>
    public static void ContinueForVideo(Contexts contexts, Action close)
    {
        var reason = ChallengeFailReason.Of(contexts.game);
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", Type(contexts) + "_fail_retry_" + reason), () =>
        {
            ApplyVideoContinue(contexts);
            close();
        }, null);
    }

    /// <summary>
    /// What a watched video gives the failed level: three moves and/or fifteen seconds by what ran out, or after a
    /// granny accident the challenge from its start. The lot is reset and the retry reported either way.
    /// </summary>
    public static void ApplyVideoContinue(Contexts contexts)
    {
        var game = contexts.game;
        var type = ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } c ? c.challengeType.Value : ChallengeType.Moves;
        if (ChallengeFailReason.HitGranny(game)) game.CreateEntity().AddStartChallenge(LevelService.CurrentLevel);
        else if (type == ChallengeType.Moves && game.hasChallengeRemainingMoves)
        {
            ClearEnd(game);
            game.ReplaceChallengeRemainingMoves(game.challengeRemainingMoves.Value + VideoMoves);
        }
        else if (type == ChallengeType.Time && game.hasChallengeRemainingTime)
        {
            ClearEnd(game);
            game.ReplaceChallengeRemainingTime(game.challengeRemainingTime.Value + VideoSeconds);
        }
        else if (game.hasChallengeRemainingMovesAndTime)
        {
            var left = game.challengeRemainingMovesAndTime;
            if (left.Moves < 1)
            {
                ClearEnd(game);
                game.ReplaceChallengeRemainingMovesAndTime(left.Moves + VideoMoves, left.Time <= 0.9f ? left.Time + VideoSeconds : left.Time);
                game.isChallengeFirstMove = false;
            }
            else if (left.Time <= 0.9f)
            {
                ClearEnd(game);
                game.ReplaceChallengeRemainingMovesAndTime(left.Moves, left.Time + VideoSeconds);
                game.isChallengeFirstMove = false;
            }
        }
        Tracking.Instance?.TrackChallengeLevelRetry(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        LevelRevive.ResetLot(contexts);
    }

    /// <summary>
    /// The failed level goes on after a consumable was applied: the end flags and the first move are cleared (the clock
    /// waits for the next move), the retry is reported and the lot reset.
    /// </summary>
    public static void ContinueAfterConsumable(Contexts contexts)
    {
        var game = contexts.game;
        ClearEnd(game);
        game.isChallengeFirstMove = false;
        Tracking.Instance?.TrackChallengeLevelRetry(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
        LevelRevive.ResetLot(contexts);
    }

    private static void ClearEnd(GameContext game)
    {
        game.isLevelComplete = false;
        game.isLevelFailed = false;
    }

    /// <summary>The consumable a failed challenge could continue with: moves when out of moves, else time; none for an accident.</summary>
    public static string? NeededConsumable(GameContext game)
    {
        if (HitGrannyOrNone(game)) return null;
        if (game.hasChallengeRemainingMoves) return game.challengeRemainingMoves.Value < 1 ? ChallengeConsumablesHelper.ExtraMoves : null;
        if (game.hasChallengeRemainingTime) return game.challengeRemainingTime.Value <= 0.1f ? ChallengeConsumablesHelper.ExtraTime : null;
        if (!game.hasChallengeRemainingMovesAndTime) return null;
        var left = game.challengeRemainingMovesAndTime;
        var outOfMoves = left.Moves < 1;
        var outOfTime = left.Time <= 0.1f;
        if (outOfMoves && outOfTime) return null;
        return outOfMoves ? ChallengeConsumablesHelper.ExtraMoves : outOfTime ? ChallengeConsumablesHelper.ExtraTime : null;
    }

    private static bool HitGrannyOrNone(GameContext game) => ChallengeFailReason.HitGranny(game);

    /// <summary>
    /// The fail popup of the running challenge: the one with consumables when they are on for challenges and the player
    /// owns a unit of what ran out (moves of a moves challenge, the one that ran out of a moves-and-time one), else
    /// the plain one. A time-only challenge always gets the plain one.
    /// </summary>
    public static string FailPopupName(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        if (config is null || !config.MoveAndTimeConsumablesEnabled || !config.MoveAndTimeConsumablesOnChallenges) return ChallengePopups.FailPopup;
        var balanceMoves = ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves);
        var balanceTime = ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime);
        if (game.hasChallengeRemainingMoves) return balanceMoves > 0 ? ChallengePopups.FailPopupWithConsumables : ChallengePopups.FailPopup;
        if (!game.hasChallengeRemainingMovesAndTime) return ChallengePopups.FailPopup;
        var left = game.challengeRemainingMovesAndTime;
        if (left.Moves <= 0 && left.Time <= 0.1f) return ChallengePopups.FailPopup;
        return (left.Moves < 1 && balanceMoves > 0) || (left.Time <= 0.1f && balanceTime > 0) ? ChallengePopups.FailPopupWithConsumables : ChallengePopups.FailPopup;
    }
}

/// <summary>
/// The lost challenge: continue where it stopped for a rewarded video, play it again from the start for a life, or
/// give up back to the challenge list.
/// </summary>
public sealed class ChallengeFailPopupView : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? Lives;
    public UiButton? Revive;
    public UiButton? Retry;
    public UiButton? GiveUp;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var texts = contexts.app.Texts();
        var (title, revive) = Texts(contexts);
        if (Title is not null) Title.Text = texts[title];
        if (Revive?.Label is { } label) label.Text = texts[revive];
        if (Lives is not null) Lives.Text = ChallengeTemplates.LivesText(contexts);
    }

    /// <summary>The title and revive texts by the challenge's type and what ran out; an accident names itself.</summary>
    public static (string Title, string Revive) Texts(Contexts contexts)
    {
        var game = contexts.game;
        var type = ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } challenge ? challenge.challengeType.Value : ChallengeType.Moves;
        if (ChallengeFailReason.HitGranny(game)) return ("Challenge.FailPopup.Title.Accident", "Challenge.FailPopup.Retry");
        if (type == ChallengeType.Moves) return ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves");
        if (type == ChallengeType.Time) return ("Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
        var left = game.hasChallengeRemainingMovesAndTime ? game.challengeRemainingMovesAndTime : null;
        var outOfMoves = left is not null && left.Moves < 1;
        var outOfTime = left is not null && left.Time <= 0.1f;
        if (outOfMoves && outOfTime) return ("Challenge.FailPopup.Title.MovesAndTime", "Challenge.FailPopup.ReviveMovesAndTime");
        if (outOfTime) return ("Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime");
        return ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves");
    }

    public void AddListeners()
    {
        Revive?.AddClickListener(OnRevive);
        Retry?.AddClickListener(OnRetry);
        GiveUp?.AddClickListener(OnGiveUp);
    }

    public void RemoveListeners()
    {
        Revive?.RemoveAllClickListeners();
        Retry?.RemoveAllClickListeners();
        GiveUp?.RemoveAllClickListeners();
    }

    private void OnRevive(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.ContinueForVideo(contexts, CloseAtOnce);
    }

    private void OnRetry(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity) return;
        if (ChallengeLevelFlow.Retry(contexts)) entity.isDestroyed = true;
    }

    private void OnGiveUp(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.GiveUp(contexts, button, CloseAtOnce);
    }
}

/// <summary>
/// The lost challenge while the player owns a unit of what ran out: one unit continues the level where it stopped;
/// with none left (spent meanwhile) the popup offers one for a video or a pack from the store, and a bought pack
/// continues the level at once. An accident offers the video continue only; give up leaves.
/// </summary>
public sealed class ChallengeFailPopupWithConsumablesView : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? Description;
    public UiButton? UseButton;
    public UiButton? Revive;
    public UiButton? VideoUnit;
    public readonly List<UiButton> Packs = new();
    public UiButton? GiveUp;

    private string? _consumable;

    /// <summary>The consumable this popup offers; none after an accident.</summary>
    public string? Consumable => _consumable;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Setup();
    }

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        Setup();
    }

    /// <summary>The offers by what ran out and the balance of it now.</summary>
    public void Setup()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        var (title, revive) = ChallengeFailPopupView.Texts(contexts);
        _consumable = ChallengeFailRules.NeededConsumable(contexts.game);
        if (Title is not null) Title.Text = texts[title];
        if (Revive?.Label is { } reviveLabel) reviveLabel.Text = texts[revive];
        var balance = _consumable is null ? 0 : ChallengeConsumablesHelper.Balance(contexts, _consumable);
        var moves = _consumable == ChallengeConsumablesHelper.ExtraMoves;
        if (Description is not null)
            Description.Text = _consumable is null ? string.Empty : texts[moves ? Localization.KeyChallengeConsumableFailShopMovesDescription : Localization.KeyChallengeConsumableFailShopTimeDescription];
        var unit = moves ? "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.MovesPerUnit(contexts)) + " " + texts["ChallengeConsumable.Moves.Name"]
            : "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.SecondsPerUnit(contexts)) + " s";
        UseButton?.SceneObject.SetActive(_consumable is not null && balance > 0);
        if (UseButton?.Label is { } useLabel) useLabel.Text = unit + " (" + ChallengeTemplates.Number(balance) + ")";
        Revive?.SceneObject.SetActive(_consumable is null);
        VideoUnit?.SceneObject.SetActive(_consumable is not null && balance < 1);
        if (VideoUnit?.Label is { } videoLabel) videoLabel.Text = unit;
        var products = _consumable is null || balance >= 1 || (contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap)
            ? new List<BaseChallengeIapProduct>() : ChallengeConsumablePacks.For(contexts, _consumable);
        for (var i = 0; i < Packs.Count; i++)
        {
            var shown = i < products.Count;
            Packs[i].SceneObject.SetActive(shown);
            if (shown && Packs[i].Label is { } label) label.Text = ChallengeConsumablePacks.Offer(contexts, products[i]);
        }
    }

    public void AddListeners()
    {
        UseButton?.AddClickListener(OnUse);
        Revive?.AddClickListener(OnRevive);
        VideoUnit?.AddClickListener(OnVideoUnit);
        for (var i = 0; i < Packs.Count; i++)
        {
            var index = i;
            Packs[i].AddClickListener(_ => OnPack(index));
        }
        GiveUp?.AddClickListener(OnGiveUp);
    }

    public void RemoveListeners()
    {
        UseButton?.RemoveAllClickListeners();
        Revive?.RemoveAllClickListeners();
        VideoUnit?.RemoveAllClickListeners();
        foreach (var pack in Packs) pack.RemoveAllClickListeners();
        GiveUp?.RemoveAllClickListeners();
    }

    private string Location => _consumable == ChallengeConsumablesHelper.ExtraMoves ? "challenge_retry_move" : "challenge_retry_time";

    /// <summary>One unit continues the level; with none left nothing is spent and nothing added.</summary>
    private void OnUse(UiButtonBase button)
    {
        if (_contexts is { } contexts && _consumable is { } id) ContinueWith(contexts, ChallengeConsumablesHelper.Use(contexts, id, Location));
    }

    private void OnVideoUnit(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _consumable is not { } id) return;
        var location = Location;
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", location), () => ContinueWith(contexts, ChallengeConsumablesHelper.ReceiveForVideoAndUse(contexts, id, location)), null);
    }

    private void OnRevive(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.ContinueForVideo(contexts, CloseAtOnce);
    }

    private void OnPack(int index)
    {
        if (_contexts is not { } contexts || _consumable is not { } id) return;
        var products = ChallengeConsumablePacks.For(contexts, id);
        if (index < products.Count && contexts.app.hasIapService) _ = contexts.app.iapService.Value.BuyProduct(products[index], Location);
    }

    /// <summary>A pack bought while this popup is open: one of its units continues the level.</summary>
    public void OnPackGranted()
    {
        if (_contexts is { } contexts && _consumable is { } id) ContinueWith(contexts, ChallengeConsumablesHelper.Use(contexts, id, Location));
    }

    private void ContinueWith(Contexts contexts, bool applied)
    {
        if (!applied) return;
        ChallengeFailRules.ContinueAfterConsumable(contexts);
        CloseAtOnce();
    }

    private void OnGiveUp(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.GiveUp(contexts, button, CloseAtOnce);
    }
}

/// <summary>The store packs of the move and time consumables, as the app configuration lists them.</summary>
public static class ChallengeConsumablePacks
{
    public static List<BaseChallengeIapProduct> For(Contexts contexts, string currencyId) =>
        contexts.config.hasAppConfig
            ? contexts.config.app.ScriptableProducts.OfType<BaseChallengeIapProduct>().Where(p => p.CurrencyIdOf == currencyId).ToList()
            : new List<BaseChallengeIapProduct>();

    /// <summary>A pack's button text: its units and the store's price.</summary>
    public static string Offer(Contexts contexts, BaseChallengeIapProduct product) =>
        "+" + ChallengeTemplates.Number(product.Amount) + "  " + (contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(product.StoreId) : "$???");

    /// <summary>The ad feature of a consumable offer by the running level's type: "challenge", "boss", "freebus" or none.</summary>
    public static string AdFeature(Contexts contexts) => contexts.game.CurrentLevelType() switch
    {
        "Challenge" => "challenge",
        "Boss" => "boss",
        "Freebus" => "freebus",
        _ => string.Empty,
    };
}
