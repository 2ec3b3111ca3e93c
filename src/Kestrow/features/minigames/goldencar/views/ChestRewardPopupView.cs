/*
 * Turns the goldenCarReward stored on the game context into a claimed quest reward and plays the
 * chest opening that presents it. Linking does the real work: it converts the reward, builds its
 * counters and claims it, so the animation after that is only presentation. CreateChestAnimation
 * then lays everything on one four-and-a-half-second timeline, and accepting settles the mystery
 * car. CreateTemplate builds the scene objects and fills the fields that the other methods read,
 * so a part added there must also be assigned to its field.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The mystery car's reward in a chest: granted when the popup opens, the chest shakes open and spills it; the accept
/// button (usable once the chest is open) releases the level's completion.
/// </summary>
public sealed class ChestRewardPopupView : QuestsRewardPopup
{
    /// <summary>
    /// Hides the inherited constant of the same name, so Open and CreateTemplate both use this
    /// popup's own template.
    /// </summary>
    public new const string TemplateName = "ChestRewardPopup";

    /// <summary>The chest's three looks: closed, opening and open.</summary>
    public Color[] _chestSprites = [UiPalette.Gold, Color.FromHex("#FFB74D"), Color.FromHex("#FFF3C4")];

    /// <summary>
    /// Serves both as the key looked up in the rewards catalogue and as the id given to the coin
    /// counter.
    /// </summary>
    public const string CoinsId = "coins";

    /// <summary>
    /// True unless CreateTemplate turns it off, so a view made any other way jumps straight to the
    /// end of the sequence.
    /// </summary>
    public bool _skipChestAnimation = true;

    /// <summary>The reward granted when the popup opened.</summary>
    public QuestReward? Granted { get; private set; }

    public static void Open(Contexts contexts) => contexts.game.CreateGamePopup(TemplateName, false);

    protected override void OnLink()
    {
        // Cleared before the early returns, so a link without contexts or without a stored reward
        // leaves null here and claims nothing.
        Granted = null;
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        if (!game.hasGoldenCarReward) return;
        var reward = game.goldenCarReward;
        var grant = Granted = GoldenCarHelper.ConvertToQuestReward(reward);
        var catalog = contexts.config.boosterJackpot.RewardsCatalog;
        // The reward's counters by currency id; coins in a counter of their own.
        _rewardViews.AddRange(CreateRewardViews(CreateRewardMapping(grant), catalog));
        // A reward whose CoinsMax is zero gets no coin counter, and neither does one for which
        // MakeRewardView returns null.
        if (grant.CoinsMax > 0 && MakeRewardView(RewardContainer, catalog.GetRewardById(CoinsId), CoinsId, DailyQuestService.GetCoinReward(grant.CoinsMin, grant.CoinsMax)) is { } coins)
            _rewardViews.Add(coins);
        // Claims the same grant the counters were built from. This happens at link time, so the
        // reward does not depend on the animation finishing or on the accept button.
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
            // Look and rotation are set before the sequence runs, so the first second shows the
            // closed chest upright.
            gift.Color = _chestSprites[0];
            var rect = gift.SceneObject.RectTransform();
            rect.Transform.LocalRotation = Quaternion.Identity;
            sequence.InsertCallback(1f, () => gift.Color = _chestSprites[1]);
            // The swing widens with v up to 10 degrees while the chest shrinks. At v = 0.5 the
            // angle is 5 * sin(7.5 pi) = -5 degrees and the scale 0.925; at v = 1 the sine is
            // zero, so the chest ends upright at 0.85, ready for the burst.
            sequence.Insert(1f, UiTweens.Manager.Virtual(0f, 1f, 1f, v =>
            {
                rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180f);
                rect.Transform.LocalScale = new Vector3(1 - 0.15f * v);
            }).SetEase(Ease.InSine));
            sequence.InsertCallback(2f, () =>
            {
                foreach (var particles in _particles) particles.Emit(40);
                if (RewardsGroup is not null) RewardsGroup.Alpha = 1;
                gift.Color = _chestSprites[2];
            });
            // Growth and fade share the OutExpo ease, which covers most of its range early, so the
            // chest clears quickly although both run until second 3.
            sequence.Insert(2f, rect.DOScale(new Vector3(1.5f), 1f).SetEase(Ease.OutExpo));
            if (GiftGroup is not null) sequence.Insert(2f, GiftGroup.DOFade(0, 1f).SetEase(Ease.OutExpo));
            if (RewardsGroup is not null)
            {
                var rewards = RewardsGroup.SceneObject.RectTransform().Transform;
                rewards.LocalScale = Vector3.One;
                sequence.Insert(2f, PunchScale.Play(rewards, new Vector3(0.2f), 1f, 10, 1f));
            }
        }
        // Added outside the chest block, so the button becomes usable at second 4 even when there
        // is no chest image.
        sequence.InsertCallback(4f, () =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
        if (ContinueLabel is { } label)
        {
            var labelRect = label.SceneObject.RectTransform();
            // The resting place is read before the label is moved down, because the rise has to
            // end exactly there.
            var place = labelRect.AnchoredPosition;
            labelRect.AnchoredPosition = place - new Vector2(0, StagedEntrance.Drop);
            StagedEntrance.Hide(label.Label);
            sequence.Insert(4f, labelRect.DOAnchorPos(place, 0.5f));
            sequence.Insert(4f, label.Label.DOFade(1, 0.5f));
        }
        if (_skipChestAnimation) sequence.Complete();
        return sequence;
    }

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        // No reward is claimed here, since OnLink did that; accepting only settles the mystery car
        // once the base handling has run.
        base.OnAcceptButtonClicked(button);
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
        UiKit.Image(rewards.Transform, "Disc", center, new Vector2(520, 200), Vector2.Zero, UiPalette.PaleSky, 100);
        var row = UiKit.Row(rewards.Transform, "RewardViews", center, new Vector2(520, 190), 20);
        view.RewardContainer = row.RectTransform();
        view.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        // Runs for side -1 and 1, placing one confetti source 200 left and one 200 right of the
        // centre; the burst at second 2 emits from each.
        for (var side = -1; side <= 1; side += 2)
        {
            var burst = UiKit.Node(panel, "Confetti", center, new Vector2(10, 10), new Vector2(side * 200, 60));
            view._particles.Add(burst.AddComponent<UiConfetti>());
        }
        var accept = PrimaryAction.Mark(UiKit.PopupButton(panel, "AcceptButton", 50, new Vector2(480, 140), UiButtonStyle.Reward, Localization.KeyDailyQuestsRewardPopupClaimButton));
        view.AcceptButton = accept;
        // The label is the accept button's own text, so the button shows no caption until the
        // label fades in at second 4.
        view.ContinueLabel = accept.Label;
        popup.BackButton = UiKit.NoBackButton(panel);
        return root;
    }
}
