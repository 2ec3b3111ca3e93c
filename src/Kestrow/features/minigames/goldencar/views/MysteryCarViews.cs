using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>The mystery car's reward settled: its level-complete blockers released and the settlement raised.</summary>
public static class MysteryCarReward
{
    /// <summary>The reward's catalogue id; none for a kind the catalogue does not know.</summary>
    public static string? RewardId(ParkingPermitRewardType type) => RewardExtension.RewardTypeToIdMap.TryGetValue(type, out var id) ? id : null;

    /// <summary>The ad details of a reward: its tracking text, an underscore and its amount ("moves_3").</summary>
    public static string Details(GoldenCarRewardComponent reward) =>
        GoldenCarHelper.GetRewardTypeTrackingString(reward.RewardType) + "_" + reward.DropRateData.Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Releases every blocker the mystery car holds on the level's completion and raises the settlement.</summary>
    public static void Settle(GameContext game)
    {
        ReleaseBlockers(game);
        game.isGoldenCarRewardCollected = true;
    }

    /// <summary>Releases every blocker the mystery car holds on the level's completion.</summary>
    public static void ReleaseBlockers(GameContext game)
    {
        foreach (var blocker in game.GetGroup(GameMatcher.AllOf(GameMatcher.GoldenCar, GameMatcher.LevelCompleteBlocker)).GetEntities())
        {
            blocker.isGoldenCar = false;
            blocker.isLevelCompleteBlocker = false;
            blocker.isDestroyed = true;
        }
    }
}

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
        LevelFlow.RewardedVideo(Placement(contexts, "_double", "_claim"), () =>
        {
            if (_linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
            var game = contexts.game;
            if (Free && game.hasGoldenCarReward)
            {
                var reward = game.goldenCarReward;
                game.ReplaceGoldenCarReward(reward.RewardType, new RewardDropRatePair(reward.DropRateData.Amount * 2, reward.DropRateData.DropRate));
            }
            ChestRewardPopupView.Open(contexts);
            Close();
        }, null);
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

/// <summary>The still pictures of the golden-car popups, one per car size, and the choice of the one to show.</summary>
public static class GoldenCarPictures
{
    /// <summary>
    /// Shows the turning car's <paramref name="preview"/> exactly while the remote switch is on; otherwise the still
    /// picture of the golden car's size (the nearest one for a size out of range), none without a size.
    /// </summary>
    public static void Show(Contexts contexts, SceneObject? preview, IReadOnlyList<SceneObject> pictures)
    {
        var live = contexts.config.hasGoldenCarConfig && contexts.config.goldenCar.UseRenderTextureInGoldenPopup;
        preview?.SetActive(live);
        var game = contexts.game;
        var size = game.hasGoldenCarSizeEvent && !live ? game.goldenCarSizeEvent.Value : -1;
        for (var i = 0; i < pictures.Count; i++) pictures[i].SetActive(size >= 0 && i == Math.Clamp(size, 0, pictures.Count - 1));
    }

    /// <summary>One car picture per size, longer for the longer cars.</summary>
    public static IEnumerable<SceneObject> Create(Transform panel, Color color)
    {
        for (var size = 0; size < 3; size++)
            yield return UiKit.Image(panel, "GoldenCar" + size, new Vector2(0.5f, 1), new Vector2(200 + 60 * size, 200 + 60 * size), new Vector2(0, -250 - 30 * size),
                color, icon: GameIcons.Car).SceneObject;
    }
}

/// <summary>
/// The mystery car's reward in a chest: granted when the popup opens, the chest shakes open and spills it; the accept
/// button (usable once the chest is open) releases the level's completion.
/// </summary>
public sealed class ChestRewardPopupView : QuestsRewardPopup
{
    public const string TemplateName = "ChestRewardPopup";

    /// <summary>The chest's three looks: closed, opening and open.</summary>
    public Color[] _chestSprites = [UiPalette.Gold, Color.FromHex("#FFB74D"), Color.FromHex("#FFF3C4")];

    /// <summary>When the reward shows: a fifth of a second into the burst, the chest faded to a quarter.</summary>
    public const float RewardShowsAt = 2.2f;

    public bool _skipChestAnimation = true;
    public UiImage? RewardIcon;
    public UiLabel? ContinueLabel;
    public List<UiConfetti> _particles = [];

    /// <summary>The reward granted when the popup opened.</summary>
    public QuestReward? Granted { get; private set; }

    public static void Open(Contexts contexts) => contexts.game.CreateGamePopup(TemplateName, false);

    protected override void OnLink(Contexts contexts, GameEntity entity)
    {
        Granted = null;
        var game = contexts.game;
        if (!game.hasGoldenCarReward) return;
        var reward = game.goldenCarReward;
        var grant = Granted = GoldenCarHelper.ConvertToQuestReward(reward);
        if (MysteryCarReward.RewardId(reward.RewardType) is { } id)
        {
            var definition = contexts.config.boosterJackpot.RewardsCatalog.GetRewardById(id);
            if (RewardIcon is not null)
            {
                RewardIcon.Image.Icon = definition.RewardIcon;
                RewardIcon.Color = definition.IconColor;
            }
        }
        var amount = grant.CoinsMax > 0 ? DailyQuestService.GetCoinReward(grant.CoinsMin, grant.CoinsMax) : reward.DropRateData.Amount;
        if (RewardsLabel is not null) RewardsLabel.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        QuestsHelper.ClaimReward(contexts, GoldenCarHelper.GetGoldenCarLocation(contexts), string.Empty, grant, trackSkin: true);
    }

    /// <summary>
    /// Closed for a second, a shaking second while it opens, then it bursts: the chest grows and fades, and once it
    /// has all but gone the reward shows in its place and punches; a second later the accept button works and its
    /// label rises in.
    /// </summary>
    public override Sequence CreateChestAnimation()
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (GiftImage is { } gift)
        {
            gift.Color = _chestSprites[0];
            var rect = gift.SceneObject.RectTransform();
            rect.Transform.LocalRotation = Quaternion.Identity;
            sequence.InsertCallback(1f, () => gift.Color = _chestSprites[1]);
            sequence.Insert(1f, UiTweens.Manager.Virtual(0f, 1f, 1f, v =>
            {
                rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180f);
                rect.Transform.LocalScale = new Vector3(1 - 0.15f * v);
            }).SetEase(Ease.InSine));
            sequence.InsertCallback(2f, () =>
            {
                foreach (var particles in _particles) particles.Emit(40);
                gift.Color = _chestSprites[2];
            });
            sequence.InsertCallback(RewardShowsAt, () =>
            {
                if (RewardsGroup is not null) RewardsGroup.Alpha = 1;
            });
            sequence.Insert(2f, rect.DOScale(new Vector3(1.5f), 1f).SetEase(Ease.OutExpo));
            if (GiftGroup is not null) sequence.Insert(2f, GiftGroup.DOFade(0, 1f).SetEase(Ease.OutExpo));
            if (RewardsGroup is not null)
            {
                var rewards = RewardsGroup.SceneObject.RectTransform();
                rewards.Transform.LocalScale = Vector3.One;
                sequence.Insert(RewardShowsAt, rewards.DOScale(new Vector3(1.2f), 0.25f).SetEase(Ease.OutSine));
                sequence.Insert(RewardShowsAt + 0.25f, rewards.DOScale(Vector3.One, 0.75f).SetEase(Ease.OutElastic));
            }
        }
        sequence.InsertCallback(4f, () =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
        if (ContinueLabel is { } label)
        {
            var labelRect = label.SceneObject.RectTransform();
            var place = labelRect.AnchoredPosition;
            labelRect.AnchoredPosition = place - new Vector2(0, StagedEntrance.Drop);
            StagedEntrance.Hide(label.Label);
            sequence.Insert(4f, labelRect.DOAnchorPos(place, 0.5f));
            sequence.Insert(4f, label.Label.DOFade(1, 0.5f));
        }
        if (_skipChestAnimation) sequence.Complete();
        return sequence;
    }

    protected override void OnAccept(UiButtonBase button)
    {
        base.OnAccept(button);
        if (_contexts is { } contexts) MysteryCarReward.Settle(contexts.game);
    }

    public static SceneObject CreateTemplate()
    {
        var center = new Vector2(0.5f, 0.5f);
        var (root, panelObject, popup) = UiKit.Popup(TemplateName, new Vector2(860, 1000));
        var panel = panelObject.Transform;
        var view = root.AddComponent<ChestRewardPopupView>();
        // The chest opens in front of the player.
        view._skipChestAnimation = false;
        UiKit.PopupHeader(panel, 860, UiPalette.CheerBand);
        UiKit.PopupTitle(panel, 60, 120, "MysteryCar.Popup.Title");
        var gift = UiKit.Node(panel, "Gift", center, new Vector2(320, 320), new Vector2(0, 60));
        view.GiftGroup = gift.AddComponent<CanvasGroup>();
        view.GiftImage = UiKit.Image(gift.Transform, "Chest", center, new Vector2(300, 300), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Chest);
        var rewards = UiKit.Node(panel, "Rewards", center, new Vector2(520, 200), new Vector2(0, 40));
        view.RewardsGroup = rewards.AddComponent<CanvasGroup>();
        UiKit.Image(rewards.Transform, "Disc", center, new Vector2(520, 180), Vector2.Zero, UiPalette.PaleSky, 90);
        view.RewardIcon = UiKit.Image(rewards.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(130, 130), new Vector2(50, 0), UiPalette.Gold, icon: GameIcons.Coin);
        view.RewardsLabel = UiKit.FixedLabel(rewards.Transform, "Amount", center, new Vector2(300, 120), new Vector2(70, 0), null, "", Label.BoldFont, 90, UiPalette.Ink);
        for (var side = -1; side <= 1; side += 2)
        {
            var burst = UiKit.Node(panel, "Confetti", center, new Vector2(10, 10), new Vector2(side * 200, 60));
            view._particles.Add(burst.AddComponent<UiConfetti>());
        }
        var accept = PrimaryAction.Mark(UiKit.PopupButton(panel, "AcceptButton", 50, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton));
        view.AcceptButton = accept;
        view.ContinueLabel = accept.Label;
        popup.BackButton = UiKit.NoBackButton(panel);
        return root;
    }
}
