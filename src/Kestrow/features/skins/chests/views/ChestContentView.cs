using System.Numerics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>
/// The UI over one chest: the button that opens it, the prize that rises out of it (coins or the skin with its
/// turning glow) and the video button that opens it once the free chest is taken.
/// </summary>
public sealed class ChestContentView : SceneComponent
{
    public UiImage? Flare;
    public SkinRewardView? SkinRewardView;
    public CoinRewardView? CoinReward;
    public UiButton? RewardedButton;

    /// <summary>The chest itself, which the player taps.</summary>
    public UiButtonBase? OpenButton;

    public RectTransform? Inside;

    private Action? _onClick;
    private Tween? _flareLoop;
    private Sequence? _openTween;
    private bool _isClickable;
    private bool _isOpen;
    private int _chestIndex;

    public bool IsOpen => _isOpen;

    public bool IsClickable => _isClickable;

    public int ChestIndex => _chestIndex;

    public void Setup(int index)
    {
        Stop();
        _chestIndex = index;
        if (Inside is not null)
        {
            Inside.Transform.LocalScale = Vector3.Zero;
            Inside.AnchoredPosition = Inside.AnchoredPosition with { Y = 0 };
        }
        if (Flare is not null)
        {
            Flare.SceneObject.SetActive(false);
            Flare.Image.RaycastTarget = false;
            Flare.Transform.LocalRotation = Quaternion.Identity;
        }
        SkinRewardView?.SetActive(false);
        CoinReward?.SetActive(false);
        if (RewardedButton is not null)
        {
            RewardedButton.SceneObject.SetActive(false);
            RewardedButton.IsInteractable = true;
            RewardedButton.RemoveAllClickListeners();
            RewardedButton.AddClickListener(TriggerRewardedOpen);
        }
        SetClickable(true);
        _isOpen = false;
    }

    /// <summary>The chest takes taps while it has a callback, so it is not pressed before its popup has shown.</summary>
    public void AddClickListener(Action callback)
    {
        _onClick += callback;
        OpenButton?.RemoveAllClickListeners();
        OpenButton?.AddClickListener(_ => OnPointerClick());
    }

    public void RemoveAllListeners()
    {
        _onClick = null;
        OpenButton?.RemoveAllClickListeners();
    }

    /// <summary>A tap on the chest opens it while plain taps are taken.</summary>
    public void OnPointerClick()
    {
        if (_isClickable) _onClick?.Invoke();
    }

    /// <summary>From now on the chest opens only for a video, and only while it is closed.</summary>
    public void EnableRewarded()
    {
        RewardedButton?.SceneObject.SetActive(!_isOpen);
        SetClickable(false);
    }

    /// <summary>Asks for a rewarded video; one that pays out opens the chest, any answer makes the button usable again.</summary>
    public void TriggerRewardedOpen(UiButtonBase button)
    {
        button.IsInteractable = false;
        if (UiAds.Service() is not { } ads)
        {
            button.IsInteractable = true;
            return;
        }
        ads.ShowRewardedVideo(new AdCallParameters("skin", "chest_open"), success =>
        {
            if (success) _onClick?.Invoke();
            button.IsInteractable = true;
        }, () => button.IsInteractable = true);
    }

    /// <summary>The prize rises out of the chest: it grows in while it jumps up and settles back.</summary>
    public void Open()
    {
        _isOpen = true;
        RewardedButton?.SceneObject.SetActive(false);
        if (Inside is not { } inside) return;
        UiTweens.KillAndClear(ref _openTween);
        _openTween = UiTweens.Sequence().SetTarget(this)
            .Insert(0.2f, inside.DOScale(Vector3.One, 0.5f))
            .Insert(0.2f, inside.DOAnchorPosY(80, 0.2f).SetEase(Ease.OutQuad))
            .Insert(0.4f, inside.DOAnchorPosY(0, 0.2f).SetEase(Ease.InQuad));
    }

    /// <summary>The skin prize, behind which the glow fades in and turns once every 5 s.</summary>
    public void SetSkinReward(Sprite icon, Color color)
    {
        if (Flare is { } flare)
        {
            flare.SceneObject.SetActive(true);
            flare.Alpha = 0;
            flare.Image.DOFade(1f, 0.3f).SetDelay(0.2f);
            _flareLoop?.Kill();
            // A full turn added about its own z axis: the short way to −360 degrees would be no turn at all.
            _flareLoop = flare.SceneObject.Transform.DOLocalRotate(new Vector3(0, 0, -360), 5f, RotateMode.LocalAxisAdd, UiTweens.Manager)
                .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
        }
        SkinRewardView?.SetActive(true);
        SkinRewardView?.SetIcon(icon, color);
    }

    /// <summary>The coin prize: shown, paid with coins flying from the chest, and reported.</summary>
    public void SetCoins(Contexts contexts, int coins)
    {
        CoinReward?.SetActive(true);
        CoinReward?.SetCoins(coins);
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, SceneObject.RectTransform().ScreenRect.Center, coins);
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? coins;
        Tracking.Instance?.TrackCurrencyReceived("chest", coins, balance, "chest_" + (_chestIndex + 1), CurrencyTrackingExtension.SoftCurrency);
    }

    private void SetClickable(bool clickable)
    {
        _isClickable = clickable;
        if (OpenButton is not null) OpenButton.IsInteractable = clickable;
    }

    public void Stop()
    {
        UiTweens.KillAndClear(ref _flareLoop);
        UiTweens.KillAndClear(ref _openTween);
        Flare?.Image.KillTweens();
    }

    protected override void OnDestroyed() => Stop();
}
