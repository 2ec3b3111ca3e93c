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
/// then the continue prompt; the accept button works from 4 seconds in. The chest's frames are the sprites of
/// <see cref="_normalChestSprites"/> for a normal-chest reward and of <see cref="_premiumChestSprites"/> for anything
/// else, taken in the order of their names (closed, shaking, open); they are loaded at every link and let go of when
/// the popup closes.
/// </summary>
public sealed class BattlePassChestRewardPopup : HalloweenPassRewardPopup
{
    public UiImage? GiftImage;
    public Transform? GiftTransform;
    public CanvasGroup? GiftGroup;
    public Transform? RewardsTransform;
    public CanvasGroup? RewardsGroup;
    public UiLabel? ContinueLabel;
    /// <summary>Asset keys of the normal chest's frames and of the premium chest's.</summary>
    public List<string> _normalChestSprites = new();
    public List<string> _premiumChestSprites = new();

    private AssetHandleSet<Sprite>? _spriteHandles;
    // The loaded frames by sprite name; frame i is the i-th name in order.
    private readonly SortedDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private Sequence? _animation;

    public Sequence? Animation => _animation;

    /// <summary>The frames loaded for this link, in the order they show.</summary>
    public IReadOnlyList<Sprite> Frames => _sprites.Values.ToList();

    protected override void OnLink()
    {
        base.OnLink();
        if (_linkedEntity is not { } entity) return;
        if (GiftTransform is not null)
        {
            GiftTransform.LocalScale = Vector3.One;
            GiftTransform.LocalRotation = Quaternion.Identity;
        }
        if (GiftGroup is not null) GiftGroup.Alpha = 1;
        if (RewardsGroup is not null) RewardsGroup.Alpha = 0;
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (ContinueLabel is not null) ContinueLabel.Label.Color = ContinueLabel.Label.Color with { A = 0 };
        var normal = entity.hasBattlePassChestType && entity.battlePassChestType.Value == ChestType.NormalChest;
        var keys = normal ? _normalChestSprites : _premiumChestSprites;
        // The frames are drawn in the colour of the chest's own picture: a sprite here carries a shape, not a colour.
        if (_contexts is { } contexts && GiftImage is not null)
        {
            var look = ChestViewConfig.Of(contexts);
            GiftImage.Color = (normal ? look.NormalChest : look.PremiumChest).ChestIconReference.Color;
        }
        // A relink of the pooled popup that was not closed first lets go of the frames it still holds.
        ReleaseFrames();
        var load = _spriteHandles = new AssetHandleSet<Sprite>(global::Kestrow.Views.AssetCatalog.Assets.Store, keys, sprite => _sprites[sprite.Name] = sprite);
        load.Completed += done =>
        {
            if (done != _spriteHandles) return;
            UiTweens.KillAndClear(ref _animation);
            _animation = CreateChestAnimation().SetTarget(this);
        };
    }

    /// <summary>The 4.5 s opening, playing at once.</summary>
    public Sequence CreateChestAnimation()
    {
        var particles = _particles;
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
            foreach (var effect in particles) effect.Emit(ParticleBurst);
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

    /// <summary>Frame <paramref name="index"/> on the chest; a set short of it (a fault of the keys) leaves the chest as it is.</summary>
    private void ShowFrame(int index)
    {
        if (GiftImage is not null && index < _sprites.Count) GiftImage.Sprite = _sprites.Values.ElementAt(index);
    }

    public override void OnAcceptButtonClicked(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _animation);
        if (GiftImage is not null) GiftImage.Sprite = null;
        ReleaseFrames();
    }

    private void ReleaseFrames()
    {
        _sprites.Clear();
        if (_spriteHandles is { IsValid: true } handles) handles.Release();
        _spriteHandles = null;
    }
}
