using System.Globalization;
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestGame.Views;

/// <summary>
/// One chest of the chest popup: closed it wiggles and can be pressed; opened it shows its coins or the skin it
/// held, which rise out of it and settle while the open lid shrinks away.
/// </summary>
public sealed class ChestGameChestView : SceneComponent
{
    public UiButtonBase? _button;
    public RectTransform? _rewardsTransform;
    public SceneObject? _closedChest;
    public SceneObject? _openedChest;
    public CanvasGroup? _coinRewardGroup;
    public UiLabel? _coinRewardAmountLabel;
    public CanvasGroup? _skinRewardGroup;
    public UiImage? _skinRewardImage;

    private Sequence? _wiggleSequence;
    private Sequence? _openSequence;
    private bool _listening;

    /// <summary>Raised with this chest when its button is pressed.</summary>
    public event Action<ChestGameChestView>? OnClick;

    public bool IsOpen => _openedChest is { ActiveSelf: true };

    public bool IsWiggling => _wiggleSequence is { IsActive: true };

    public void SetInteractable(bool interactable)
    {
        if (_button is not null) _button.IsInteractable = interactable;
    }

    /// <summary>Closed and pressable again, with no reward shown.</summary>
    public void ResetRewardVisuals()
    {
        Listen();
        // A chest still opening finishes at once, so the coins it shows are paid even when the popup closes first.
        UiTweens.KillAndClear(ref _openSequence, complete: true);
        if (_button is not null) _button.IsInteractable = true;
        if (_rewardsTransform is not null) _rewardsTransform.SceneObject.Transform.LocalScale = Vector3.Zero;
        if (_openedChest is not null) _openedChest.Transform.LocalScale = Vector3.One;
        _closedChest?.SetActive(true);
        _openedChest?.SetActive(false);
        if (_coinRewardGroup is not null) _coinRewardGroup.Alpha = 0;
        if (_skinRewardGroup is not null) _skinRewardGroup.Alpha = 0;
        if (_skinRewardImage is not null) _skinRewardImage.Image.Icon = null;
    }

    public void SetCoinRewardVisuals(int amount)
    {
        if (_skinRewardGroup is not null) _skinRewardGroup.Alpha = 0;
        if (_coinRewardGroup is not null) _coinRewardGroup.Alpha = 1;
        if (_coinRewardAmountLabel is not null) _coinRewardAmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the skin the chest held: its icon in its colour.</summary>
    public void SetSkinRewardVisuals(string icon, Color color)
    {
        if (_coinRewardGroup is not null) _coinRewardGroup.Alpha = 0;
        if (_skinRewardGroup is not null) _skinRewardGroup.Alpha = 1;
        if (_skinRewardImage is null) return;
        _skinRewardImage.Image.Icon = icon;
        _skinRewardImage.Color = color;
    }

    /// <summary>A closed chest rocks now and then, each after a random lead so the row never rocks in step.</summary>
    public void SetWiggleAnimationActive(bool active)
    {
        UiTweens.KillAndClear(ref _wiggleSequence);
        var rect = SceneObject.RectTransform();
        if (!active)
        {
            SceneObject.Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        var r = RandomService.View.Float(0, 0.5f);
        var sequence = _wiggleSequence = UiTweens.Sequence().SetTarget(this);
        sequence.AppendInterval(0.5f - r);
        sequence.Append(rect.DOLocalRotate(Vector3.Zero, 0.1f));
        sequence.Append(rect.DOLocalRotate(new Vector3(0, 0, 5), 0.2f));
        sequence.Append(rect.DOLocalRotate(new Vector3(0, 0, -5), 0.2f));
        sequence.Append(rect.DOLocalRotate(new Vector3(0, 0, 5), 0.2f));
        sequence.Append(rect.DOLocalRotate(Vector3.Zero, 0.1f));
        sequence.AppendInterval(r);
        sequence.SetLoops(-1);
    }

    /// <summary>The lid opens; the reward grows, rises and drops back into place while the open chest shrinks away.</summary>
    public Sequence PlayOpenAnimation()
    {
        if (_button is not null) _button.IsInteractable = false;
        _closedChest?.SetActive(false);
        _openedChest?.SetActive(true);
        UiTweens.KillAndClear(ref _openSequence);
        var sequence = _openSequence = UiTweens.Sequence().SetTarget(this);
        if (_rewardsTransform is { } reward)
        {
            sequence.Insert(0.2f, reward.DOScale(Vector3.One, 0.5f));
            sequence.Insert(0.2f, reward.DOAnchorPosY(80, 0.2f).SetEase(Ease.OutQuad));
            sequence.Insert(0.4f, reward.DOAnchorPosY(0, 0.2f).SetEase(Ease.InQuad));
        }
        if (_openedChest is not null) sequence.Insert(0.4f, _openedChest.RectTransform().DOScale(Vector3.Zero, 0.2f).SetEase(Ease.InQuad));
        return sequence;
    }

    private void Listen()
    {
        if (_listening || _button is null) return;
        _listening = true;
        _button.AddClickListener(_ => OnClick?.Invoke(this));
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _wiggleSequence);
        UiTweens.KillAndClear(ref _openSequence);
        _button?.RemoveAllClickListeners();
        OnClick = null;
    }
}
