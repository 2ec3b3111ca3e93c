using System.Numerics;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The golden car's bonus in the middle of a level: the bar pays the bonus, multiplied for a video or plain on the
/// decline, and the popup closes 2 s later (after an interstitial on the decline where configured). The level's
/// limits wait for the next move meanwhile.
/// </summary>
public sealed class GoldenCarMultiplierPopupView : GoldenCarPopupBase
{
    public const string TemplateName = "Kestrow GoldenCarCollectInteractiveCoinMultiplierPopup";
    public const float InteractiveCoinMultiplierAppearDelay = 0.8f;
    public const float NextStepDelay = 2f;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public InteractiveCoinMultiplierView? MultiplierView;

    private MultiplierBarHost? _host;
    private Tween? _nextStep;

    public MultiplierBarHost Host => _host ??= new MultiplierBarHost(MultiplierView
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
        Host.Reveal(sequence, InteractiveCoinMultiplierAppearDelay);
        sequence.OnComplete(() => MultiplierView?.AddRvButtonListener());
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
        _host?.Destroy();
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
        view.Title = UiKit.PopupTitle(p, 50, 110, "GoldenCar.Popup.Title");
        view.Subtitle = UiKit.PopupCopy(p, "Subtitle", 160, 70, "GoldenCar.Popup.Subtitle");
        view._goldenCarTextures.AddRange(GoldenCarPictures.Create(p, GoldenCarView.GoldColor));
        view._goldenCarRenderTexture = GoldenCarPicture.CreatePreview(p);
        view.MultiplierView = CoinMultiplierTemplates.CreateBar<GoldenCarInteractiveCoinMultiplierView>(p);
        popup.BackButton = UiKit.NoBackButton(p);
        // Above the menu bar, which covers the lowest part of a tall card.
        panel.RectTransform().AnchoredPosition += new Vector2(0, 120);
        return root;
    }
}
