using System.Globalization;
using System.Numerics;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The mystery car freed: its drawn reward (coins, tickets, granny removers, moves, time or a life). Free, Claim takes
/// it and a video doubles it; not free, only the video takes it and Continue lets it go. A taken reward opens in the
/// chest reward popup. The level's limits wait for the next move meanwhile.
/// </summary>
public sealed class MysteryCarMultiplierPopupView : GoldenCarPopupBase
{
    public const string TemplateName = "Kestrow MysteryCarCollectInteractiveCoinMultiplierPopup";
    public const string Feature = "mysterycar";

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiLabel? RewardLable;
    public UiImage? RewardIcon;
    public UiButton? RvButton;
    public UiButton? ContinueButton;

    private bool Free => _contexts is { config.hasGoldenCarConfig: true } c && c.config.goldenCar.MysteryCarRewardForFree;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Subtitle is not null) Subtitle.LocalizeTextKey = "MysteryCar.Popup.Subtitle";
        var game = contexts.game;
        if (game.hasGoldenCarReward && MysteryCarReward.RewardId(game.goldenCarReward.RewardType) is { } id)
        {
            var definition = contexts.config.boosterJackpot.RewardsCatalog.GetRewardById(id);
            if (RewardIcon is not null)
            {
                RewardIcon.Image.Icon = definition.RewardIcon;
                RewardIcon.Color = definition.IconColor;
            }
            if (RewardLable is not null) RewardLable.Text = "+" + game.goldenCarReward.DropRateData.Amount.ToString(CultureInfo.InvariantCulture);
        }
        var free = Free;
        if (ContinueButton?.Label is { } continueLabel) continueLabel.LocalizeTextKey = free ? "MysteryCar.Popup.ClaimButton" : "MysteryCar.Popup.ContinueButton";
        if (RvButton?.Label is { } videoLabel) videoLabel.LocalizeTextKey = free ? "MysteryCar.Popup.ClaimDoubleButton" : "MysteryCar.Popup.ClaimButton";
        if (RvButton is not null) RvButton.IsInteractable = true;
        if (ContinueButton is not null) ContinueButton.IsInteractable = true;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        ContinueButton?.AddClickListener(OnContinue);
        RvButton?.AddClickListener(OnVideo);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        ContinueButton?.RemoveAllClickListeners();
        RvButton?.RemoveAllClickListeners();
    }

    private AdCallParameters Placement(Contexts contexts, string free, string notFree) =>
        new(Feature, GoldenCarHelper.GetGoldenCarLocation(contexts) + (Free ? free : notFree),
            contexts.game.hasGoldenCarReward ? MysteryCarReward.Details(contexts.game.goldenCarReward) : string.Empty);

    /// <summary>Claim (free) or Continue (not free), behind an interstitial where configured.</summary>
    private void OnContinue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (contexts.config.hasGoldenCarConfig && contexts.config.goldenCar.ShowInterstitialAdsOnContinueButton)
            LevelFlow.AfterInterstitial(Placement(contexts, "_claim_exit", "_continue_exit"), button, () => Continue(contexts));
        else Continue(contexts);
    }

    /// <summary>A free reward goes to the chest; one that was not free is let go and the level's completion released.</summary>
    private void Continue(Contexts contexts)
    {
        if (_linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
        Close();
        if (Free) ChestRewardPopupView.Open(contexts);
        else MysteryCarReward.Settle(contexts.game);
    }

    /// <summary>A watched video takes the reward (doubled when it was free) to the chest; without it the popup stays.</summary>
    private void OnVideo(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        // The button takes no press while its video runs.
        button.IsInteractable = false;
        void Release()
        {
            if (!button.IsDestroyed) button.IsInteractable = true;
        }
        LevelFlow.RewardedVideo(Placement(contexts, "_double", "_claim"), () =>
        {
            Release();
            if (_linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
            var game = contexts.game;
            if (Free && game.hasGoldenCarReward)
            {
                var reward = game.goldenCarReward;
                game.ReplaceGoldenCarReward(reward.RewardType, new RewardDropRatePair(reward.DropRateData.Amount * 2, reward.DropRateData.DropRate));
            }
            ChestRewardPopupView.Open(contexts);
            Close();
        }, Release);
    }

    public static SceneObject CreateTemplate()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<MysteryCarMultiplierPopupView>(TemplateName, new Vector2(900, 1160), UiPalette.CheerBand);
        var p = panel.Transform;
        view.Title = UiKit.PopupTitle(p, 50, 110, "MysteryCar.Popup.Title");
        view.Subtitle = UiKit.PopupCopy(p, "Subtitle", 160, 70, "MysteryCar.Popup.Subtitle");
        view._goldenCarTextures.AddRange(GoldenCarPictures.Create(p, GoldenCarView.MysteryColor));
        view._goldenCarRenderTexture = GoldenCarPicture.CreatePreview(p);
        var reward = UiKit.Node(p, "Reward", new Vector2(0.5f, 0.5f), new Vector2(520, 150), new Vector2(0, -80));
        UiKit.Image(reward.Transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(520, 150), Vector2.Zero, UiPalette.PaleSky, 75);
        view.RewardIcon = UiKit.Image(reward.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(110, 110), new Vector2(60, 0), UiPalette.Gold, icon: GameIcons.Coin);
        view.RewardLable = UiKit.FixedLabel(reward.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(300, 110), new Vector2(60, 0), null, "+0", Label.BoldFont, 84, UiPalette.Ink);
        view.RvButton = UiKit.PopupButton(p, "RvButton", 220, new Vector2(600, 160), UiButtonStyle.Reward, "MysteryCar.Popup.ClaimDoubleButton", GameIcons.Video);
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(p, "ContinueButton", 60, new Vector2(520, 140), UiButtonStyle.Button, "MysteryCar.Popup.ClaimButton"));
        popup.BackButton = UiKit.NoBackButton(p);
        // Above the menu bar, which covers the lowest part of a tall card.
        panel.RectTransform().AnchoredPosition += new Vector2(0, 120);
        return root;
    }
}
