using System.Numerics;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The golden car on the lot: a metallic gold car whatever the car skin (a deep, warm gold that no car colour of the
/// lot comes near, its yellow least of all), or the mystery car's purple while that variant is on when it is built;
/// its template adds the glints (<see cref="GoldenCarSparkles"/>).
/// </summary>
public sealed class GoldenCarView : CarView
{
    public static readonly Color GoldColor = Color.FromHex("#D4A017");
    public static readonly Color MysteryColor = Color.FromHex("#8E5CD9");

    public override Color? OverrideColor() =>
        _contexts is { config.hasGoldenCarConfig: true } contexts && contexts.config.goldenCar.MysteryCarEnabled ? MysteryColor : GoldColor;
}

/// <summary>
/// The bar of the golden-car popups. On a level-complete popup the multiplied golden bonus is reported under the
/// golden location and the rest of the coins under the level's usual one; mid-level all of it is the bonus.
/// </summary>
public sealed class GoldenCarInteractiveCoinMultiplierView : InteractiveCoinMultiplierView
{
    /// <summary>The level's own share of <paramref name="amount"/> paid at <paramref name="multiplier"/> (0 for the decline) with <paramref name="bonus"/> in its base.</summary>
    public static int LevelPart(int amount, int multiplier, int bonus)
    {
        var m = Math.Max(multiplier, 1);
        return m * (amount / m - bonus);
    }

    protected override void Track(int amount, int balance, int multiplier, string location)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var rest = amount;
        if (game.isLevelComplete)
        {
            var bonus = contexts.config.hasGoldenCarConfig ? contexts.config.goldenCar.CoinMultiplayerAmount : 0;
            var levelPart = LevelPart(amount, multiplier, bonus);
            var type = game.CurrentLevelType();
            var levelLocation = type switch { "Boss" => "boss_complete", "Challenge" => "challenge_complete", "Normal" => "level_end", _ => "" };
            Tracking.Instance?.TrackCurrencyReceived(levelLocation, levelPart, balance + levelPart - amount, "", CurrencyTrackingExtension.SoftCurrency);
            rest = amount - levelPart;
        }
        var golden = GoldenCarHelper.GetCoinMultiplierLocation(contexts);
        if (multiplier == 0) golden = golden.Replace("_multiplier", "", StringComparison.Ordinal);
        base.Track(rest, balance, multiplier, golden);
    }
}

/// <summary>
/// What the golden car's and the mystery car's popups share: the level's limits wait for the next move while one
/// shows, the still picture of the car's size, the open flag while shown, and the settlement when it hides.
/// </summary>
public abstract class GoldenCarPopupBase : ModalUiPopup, IModalDelegate, IAnyGoldenCarSizeEventListener
{
    /// <summary>The turning car's picture, shown while the remote switch is on.</summary>
    public SceneObject? _goldenCarRenderTexture;

    public List<SceneObject> _goldenCarTextures = new();

    private Sequence? _showTween;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        game.isBossFirstMove = false;
        game.isChallengeFirstMove = false;
        game.isFirstCarMovedInTimeTrial = false;
        ShowCorrectTexture();
    }

    /// <summary>The turning car while the remote switch is on, else the still picture of the car's size.</summary>
    public void ShowCorrectTexture()
    {
        if (_contexts is { } contexts) GoldenCarPictures.Show(contexts, _goldenCarRenderTexture, _goldenCarTextures);
    }

    public void OnAnyGoldenCarSizeEvent(GameEntity entity, int value) => ShowCorrectTexture();

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        UiTweens.KillAndClear(ref _showTween);
        _showTween = UiTweens.Sequence().SetTarget(this);
        PlayEntrance(_showTween);
        if (_contexts is { } contexts) contexts.game.isGoldenCarPopupOpen = true;
    }

    /// <summary>The popup's entrance, in the show sequence.</summary>
    protected virtual void PlayEntrance(Sequence sequence)
    {
    }

    public virtual void AddListeners() => _linkedEntity?.AddAnyGoldenCarSizeEventListener(this);

    public virtual void RemoveListeners()
    {
        if (_linkedEntity is { hasAnyGoldenCarSizeEventListener: true } entity) entity.RemoveAnyGoldenCarSizeEventListener(this);
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isGoldenCarPopupOpen = false;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _showTween);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _showTween);
        base.Cleanup(isPooled);
    }

    /// <summary>Closes the popup once.</summary>
    protected void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}

/// <summary>
/// The golden car's bonus in the middle of a level: the bar pays the bonus, multiplied for a video or plain on the
/// decline, and the popup closes 2 s later (after an interstitial on the decline where configured). The level's
/// limits wait for the next move meanwhile.
/// </summary>
public sealed class GoldenCarMultiplierPopupView : GoldenCarPopupBase
{
    public const string TemplateName = "Kestrow GoldenCarCollectInteractiveCoinMultiplierPopup";
    public const float AppearDelay = 0.8f;
    public const float NextStepDelay = 2f;

    public InteractiveCoinMultiplierView? _interactiveCoinMultiplierView;

    private MultiplierBarHost? _host;
    private Tween? _nextStep;

    public MultiplierBarHost Host => _host ??= new MultiplierBarHost(_interactiveCoinMultiplierView
        ?? throw new InvalidOperationException("The golden car popup has no multiplier bar."));

    public override void Link(Contexts contexts, GameEntity entity)
    {
        _ = Host;
        base.Link(contexts, entity);
        Host.Link(contexts, GoldenCarHelper.GetCoinMultiplierLocation(contexts), OnSuccess, OnCancel);
        Host.Bar.CustomEndCurrency = contexts.config.hasGoldenCarConfig ? contexts.config.goldenCar.CoinMultiplayerAmount : 0;
    }

    protected override void PlayEntrance(Sequence sequence)
    {
        Host.Show();
        Host.Reveal(sequence, AppearDelay);
        sequence.OnComplete(() => _interactiveCoinMultiplierView?.AddRvButtonListener());
    }

    private void OnSuccess() => After(Close);

    private void OnCancel() => After(() =>
    {
        if (_contexts is { config.hasGoldenCarConfig: true } contexts && contexts.config.goldenCar.ShowInterstitialAdsOnContinueButton)
            LevelFlow.AfterInterstitial(new AdCallParameters("goldcar", GoldenCarHelper.GetGoldenCarLocation(contexts)), null, Close);
        else Close();
    });

    private void After(Action step)
    {
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(NextStepDelay, step);
    }

    /// <summary>Closed: the level's completion, held for the bonus while the popup waited to open, goes on.</summary>
    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _host?.Destroy(OnSuccess, OnCancel);
        if (_contexts is { } contexts) MysteryCarReward.ReleaseBlockers(contexts.game);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _nextStep);
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<GoldenCarMultiplierPopupView>(TemplateName, new Vector2(900, 1160), UiPalette.CheerBand);
        var p = panel.Transform;
        UiKit.PopupTitle(p, 50, 110, "GoldenCar.Popup.Title");
        UiKit.PopupCopy(p, "Subtitle", 160, 70, "GoldenCar.Popup.Subtitle");
        view._goldenCarTextures.AddRange(GoldenCarPictures.Create(p, GoldenCarView.GoldColor));
        view._goldenCarRenderTexture = GoldenCarPicture.CreatePreview(p);
        view._interactiveCoinMultiplierView = CoinMultiplierTemplates.CreateBar<GoldenCarInteractiveCoinMultiplierView>(p);
        popup.BackButton = UiKit.NoBackButton(p);
        // Above the menu bar, which covers the lowest part of a tall card.
        panel.RectTransform().AnchoredPosition += new Vector2(0, 120);
        return root;
    }
}

/// <summary>The level-complete popup of a level won with the golden car's bonus waiting: closing it settles the bonus.</summary>
public sealed class GoldenCarMultiplierLevelCompletePopup : LevelCompleteInteractiveCoinMultiplierPopupView
{
    public new const string TemplateName = "GoldenCarMultiplierLevelCompletePopup";

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
    }
}

/// <summary>The boss coin popup of a boss won with the golden car's bonus waiting: the bonus joins the boss reward.</summary>
public sealed class GoldenCarMultiplierBossCompletePopup : BossLevelCompleteCoinPopup
{
    public const string TemplateName = "GoldenCarMultiplierBossCompletePopup";

    public override int Reward => base.Reward
        + (_contexts is { game.isShowGoldenCarMultiplierOnLevelCompletePopup: true, config.hasGoldenCarConfig: true } contexts ? contexts.config.goldenCar.CoinMultiplayerAmount : 0);

    /// <summary>The bonus is settled while the boss level still runs, so the record names this boss.</summary>
    protected override void OnRewardGiven()
    {
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
    }
}
