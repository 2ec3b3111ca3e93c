using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Providers.Model;
using Kestrow.Levels.Providers.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>
/// The chests of a chest level: the player opens one chest for free; one chest, picked at random when the popup
/// links, holds the next locked chest skin (while one is left), the others coins. After the first chest every other
/// one opens for a rewarded video. Continue leads on to the level-complete popup the level would have shown.
/// </summary>
public sealed class ChestsPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ChestsPopup";

    public CanvasGroup? ContinueButtonCanvasGroup;
    public CanvasGroup? InfoLabelCanvasGroup;
    public UiButton? ContinueButton;
    public ChestView[] Chests = [];
    public ChestContentView[] ChestUiViews = [];
    public BestRewardView? BestReward;

    /// <summary>The coin counter the coin prizes fly to; hidden until they arrive.</summary>
    public CurrencyUiView? CurrencyUiView;

    private int? _bestRewardIdx;
    private Sprite? _bestRewardIcon;
    private Color _bestRewardColor = Color.White;

    /// <summary>The chests popup while chests are due (and the popup ships), else <paramref name="popup"/>.</summary>
    public static string WhenDue(Contexts contexts, string popup)
    {
        var chests = Assets.GetCatalog<ChestsAddressableAssetsCatalog>(contexts).ChestsPopupRef.Key;
        return contexts.game.isChestReady && ViewTemplates.IsShipped(chests) ? chests : popup;
    }

    /// <summary>The chest that holds the skin, or none when no chest skin is left.</summary>
    public int? BestRewardIndex => _bestRewardIdx;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Shown, the level's chests are due no more: a popup later in the level end (the puzzle piece's) that asks
        // the level provider for its popup opened the chests a second time.
        contexts.game.isChestReady = false;
        var count = Math.Min(Chests.Length, ChestUiViews.Length);
        for (var i = 0; i < count; i++)
        {
            Chests[i].Setup();
            ChestUiViews[i].Setup(i);
        }
        SetBestReward();
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        if (ContinueButtonCanvasGroup is not null) ContinueButtonCanvasGroup.Alpha = 0;
        if (InfoLabelCanvasGroup is not null) InfoLabelCanvasGroup.Alpha = 1;
    }

    private void SetBestReward()
    {
        var locked = SkinService.GetLockedSkins(SkinUnlockType.Chest);
        BestReward?.SetActive(locked.Length > 0);
        if (locked.Length == 0 || Chests.Length == 0)
        {
            _bestRewardIdx = null;
            _bestRewardIcon = null;
            return;
        }
        var skin = locked[0];
        _bestRewardIcon = new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) };
        _bestRewardColor = SkinSwatch.ColorOf(skin);
        BestReward?.SetIcon(_bestRewardIcon, _bestRewardColor);
        _bestRewardIdx = RandomService.View.Int(Chests.Length);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        CurrencyUiView?.Hide(0, 0);
    }

    public void AddListeners()
    {
        for (var i = 0; i < ChestUiViews.Length; i++)
        {
            var index = i;
            ChestUiViews[i].AddClickListener(() => OpenChest(index));
        }
        ContinueButton?.AddClickListener(Continue);
    }

    public void RemoveListeners()
    {
        foreach (var content in ChestUiViews) content.RemoveAllListeners();
        ContinueButton?.RemoveClickListener(Continue);
    }

    /// <summary>Opens chest <paramref name="index"/>: the skin when it holds it, else coins; every closed chest then opens for a video.</summary>
    public void OpenChest(int index)
    {
        if (_contexts is not { } contexts || index < 0 || index >= Math.Min(Chests.Length, ChestUiViews.Length)) return;
        if (ContinueButton is { IsInteractable: false })
        {
            ContinueButtonCanvasGroup?.DOFade(1f, 0.3f);
            InfoLabelCanvasGroup?.DOFade(0f, 0.3f);
        }
        if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        Chests[index].Open();
        var content = ChestUiViews[index];
        // The skin is the first locked one at this moment: were it granted elsewhere meanwhile, the chest pays coins.
        if (_bestRewardIdx == index && SkinService.GetLockedSkins(SkinUnlockType.Chest) is [var skin, ..])
        {
            content.SetSkinReward(_bestRewardIcon ?? new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) }, _bestRewardColor);
            SkinService.GrantAndSelect(contexts.game, skin.Id, SkinService.Auto);
        }
        else
        {
            content.SetCoins(contexts, Coins(contexts));
        }
        content.Open();
        content.RemoveAllListeners();
        foreach (var view in ChestUiViews) view.EnableRewarded();
    }

    /// <summary>A chest's coins: uniform from the configured minimum up to (not including) the maximum; the minimum when the range is empty.</summary>
    public static int Coins(Contexts contexts)
    {
        if (!contexts.config.hasSkinConfig) return 0;
        var config = contexts.config.skin;
        return config.ChestMaxCurrency > config.ChestMinCurrency
            ? RandomService.Game.Int(config.ChestMinCurrency, config.ChestMaxCurrency)
            : config.ChestMinCurrency;
    }

    /// <summary>Leaves for the level-complete popup of the level just completed.</summary>
    public void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        LevelEndPopups.OpenComplete(contexts, NextPopup(contexts));
        contexts.game.isLevelCompletePopupCreated = true;
    }

    /// <summary>The popup after the chests: the level provider's choice for a normal level without a chest.</summary>
    public static string NextPopup(Contexts contexts) =>
        contexts.game.hasLevelProvider && contexts.game.levelProvider.Value is CustomLevelProvider provider
            ? provider.PopupAfterChests()
            : LevelCompleteDailyPopupView.TemplateName;

    public override void Cleanup(bool isPooled)
    {
        foreach (var chest in Chests) chest.Stop();
        foreach (var content in ChestUiViews) content.Stop();
        ContinueButtonCanvasGroup?.KillTweens();
        InfoLabelCanvasGroup?.KillTweens();
        base.Cleanup(isPooled);
    }
}

/// <summary>A chest: it wiggles now and then, each chest out of step with the others; opening lifts its lid and shrinks it away.</summary>
public sealed class ChestView : SceneComponent
{
    public RectTransform? ChestLid;

    private Sequence? _wiggleTween;
    private Sequence? _openTween;

    /// <summary>How far the lid turns open, in degrees.</summary>
    public const float LidOpenDegrees = 40;

    private RectTransform Rect => SceneObject.RectTransform();

    public bool IsOpening => _openTween is { IsActive: true };

    public void Setup()
    {
        var phase = RandomService.View.Float(0f, 0.5f);
        Stop();
        if (ChestLid is not null) ChestLid.Transform.LocalRotation = Quaternion.Identity;
        Rect.Transform.LocalRotation = Quaternion.Identity;
        Rect.Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
        _wiggleTween = UiTweens.Sequence()
            .AppendInterval(0.5f - phase)
            .Append(Rect.DOLocalRotate(Vector3.Zero, 0.1f))
            .Append(Rect.DOLocalRotate(new Vector3(0, 0, 5), 0.2f))
            .Append(Rect.DOLocalRotate(new Vector3(0, 0, -5), 0.2f))
            .Append(Rect.DOLocalRotate(new Vector3(0, 0, 5), 0.2f))
            .Append(Rect.DOLocalRotate(Vector3.Zero, 0.1f))
            .AppendInterval(phase)
            .SetLoops(-1)
            .SetTarget(this);
    }

    public void Open()
    {
        UiTweens.KillAndClear(ref _wiggleTween);
        UiTweens.KillAndClear(ref _openTween);
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Append(Rect.DOLocalRotate(Vector3.Zero, 0.2f));
        sequence.Append(PunchScale.Play(Rect.Transform, new Vector3(0.1f, 0.1f, 0.1f), 0.3f, 10, 1f));
        if (ChestLid is not null) sequence.Join(ChestLid.DOLocalRotate(new Vector3(0, 0, LidOpenDegrees), 0.3f));
        sequence.Append(Rect.DOScale(Vector3.Zero, 0.3f));
        _openTween = sequence;
    }

    public void Stop()
    {
        UiTweens.KillAndClear(ref _wiggleTween);
        UiTweens.KillAndClear(ref _openTween);
    }

    protected override void OnDestroyed() => Stop();
}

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
            _flareLoop = flare.SceneObject.RectTransform().DOLocalRotate(new Vector3(0, 0, -360), 5f)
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

/// <summary>A skin's icon in the skin's colour, shown or hidden as a whole.</summary>
public abstract class SkinIconView : SceneComponent
{
    public UiImage? Icon;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetIcon(Sprite icon, Color color)
    {
        if (Icon is null) return;
        Icon.Sprite = icon;
        Icon.Color = color;
    }
}

/// <summary>The skin one of the chests holds, shown above them.</summary>
public sealed class BestRewardView : SkinIconView
{
}

/// <summary>A skin prize over its chest.</summary>
public sealed class SkinRewardView : SkinIconView
{
}

/// <summary>A coin prize over its chest.</summary>
public sealed class CoinRewardView : SceneComponent
{
    public UiLabel? CoinLabel;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetCoins(int coins)
    {
        if (CoinLabel is not null) CoinLabel.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The debug shortcut: the Y key opens the chests popup. No system list of the game adds it.</summary>
public sealed class OpenChestPopupSystem(Contexts contexts) : Varnix.IExecuteSystem
{
    public void Execute()
    {
        if (Platform.Core.GameHost.Current?.Input.WasPressed(Platform.Input.Key.Y) == true)
            contexts.game.CreateGamePopup(Assets.GetCatalog<ChestsAddressableAssetsCatalog>(contexts).ChestsPopupRef, true);
    }
}

/// <summary>The chests popup.</summary>
public sealed class ChestsAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference ChestsPopupRef = new(ChestsPopupView.TemplateName);
}
