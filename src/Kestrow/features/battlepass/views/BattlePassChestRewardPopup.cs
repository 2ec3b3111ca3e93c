using System.Numerics;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// A pass reward handed over in a chest: the closed chest, a growing shake, the burst open that reveals the reward,
/// then the continue prompt; the accept button works from 4 seconds in. The chest is the normal one only for a
/// normal-chest reward; anything else shows the premium chest.
/// </summary>
public sealed class BattlePassChestRewardPopup : HalloweenPassRewardPopup
{
    public UiImage? GiftImage;
    public Transform? GiftTransform;
    public CanvasGroup? GiftGroup;
    public Transform? RewardsTransform;
    public CanvasGroup? RewardsGroup;
    public UiLabel? ContinueLabel;
    public UiImage? RewardIcon;
    public UiLabel? RewardLabel;

    // The chest's frames in order: closed, shaking, open.
    private readonly List<Color> _sprites = new();
    private Sequence? _animation;

    public Sequence? Animation => _animation;

    protected override void OnLink()
    {
        base.OnLink();
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        if (GiftTransform is not null)
        {
            GiftTransform.LocalScale = Vector3.One;
            GiftTransform.LocalRotation = Quaternion.Identity;
        }
        if (GiftGroup is not null) GiftGroup.Alpha = 1;
        if (RewardsGroup is not null) RewardsGroup.Alpha = 0;
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (ContinueLabel is not null) ContinueLabel.Label.Color = ContinueLabel.Label.Color with { A = 0 };
        var config = contexts.config.hasChestViewConfig ? contexts.config.chestViewConfig.Value : new ChestViewConfig();
        var chest = entity.hasBattlePassChestType && entity.battlePassChestType.Value == ChestType.NormalChest ? config.NormalChest : config.PremiumChest;
        _sprites.Clear();
        _sprites.AddRange([chest.Closed, chest.Shaking, chest.Open]);
        if (entity.hasHalloweenPassRewardPopupSelectedRewards && entity.halloweenPassRewardPopupSelectedRewards.Value.Count > 0 && RewardLabel is not null)
            RewardLabel.Text = entity.halloweenPassRewardPopupSelectedRewards.Value.Keys.First();
        UiTweens.KillAndClear(ref _animation);
        _animation = CreateChestAnimation().SetTarget(this);
    }

    /// <summary>The 4.5 s opening, playing at once.</summary>
    public Sequence CreateChestAnimation()
    {
        var particles = SceneObject.GetComponentsInChildren<UiConfetti>();
        foreach (var effect in particles) effect.Stop();
        ShowFrame(0);
        var label = ContinueLabel?.SceneObject.RectTransform();
        var rest = label?.AnchoredPosition ?? Vector2.Zero;
        if (label is not null) label.AnchoredPosition = rest - new Vector2(0, 50);
        var sequence = UiTweens.Sequence().AppendInterval(1f).AppendCallback(() => ShowFrame(1));
        sequence.Append(UiTweens.Manager.Virtual(0f, 1f, 1f, v =>
        {
            if (GiftTransform is null) return;
            GiftTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * 10f * MathF.Sin(v * MathF.PI * 15f) * MathF.PI / 180f);
            GiftTransform.LocalScale = (1f - 0.15f * v) * Vector3.One;
        }).SetEase(Ease.InSine));
        sequence.AppendCallback(() =>
        {
            foreach (var effect in particles) effect.Emit(40);
            if (RewardsGroup is not null) RewardsGroup.Alpha = 1;
            ShowFrame(2);
        });
        if (GiftTransform is not null)
        {
            var gift = GiftTransform;
            sequence.Append(UiTweens.Manager.To(() => gift.LocalScale, v => gift.LocalScale = v, 1.5f * Vector3.One, 1f).SetEase(Ease.OutExpo));
        }
        else sequence.AppendInterval(1f);
        if (GiftGroup is not null) sequence.Join(GiftGroup.DOFade(0, 1f).SetEase(Ease.OutExpo));
        if (RewardsTransform is not null) sequence.Join(PunchScale.Play(RewardsTransform, 0.2f * Vector3.One, 1f, 10, 1f));
        sequence.AppendInterval(1f).AppendCallback(() =>
        {
            if (AcceptButton is not null) AcceptButton.IsInteractable = true;
        });
        if (label is not null && ContinueLabel is not null)
        {
            sequence.Append(label.DOAnchorPos(rest, 0.5f));
            sequence.Join(ContinueLabel.Label.DOFade(1, 0.5f));
        }
        else sequence.AppendInterval(0.5f);
        return sequence;
    }

    private void ShowFrame(int index)
    {
        if (GiftImage is not null && index < _sprites.Count) GiftImage.Color = _sprites[index];
    }

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _animation);
        _sprites.Clear();
        base.OnDestroyed(entity);
    }
}
