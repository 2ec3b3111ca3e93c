/*
 * Runs the gift offer from the first button to the box's departure. Show resets the state and
 * brings in the buttons; the video's outcome arrives in OnRvSuccess, which makes the box openable;
 * OnBoxButton then counts taps until the box opens and RevealAndCollectGift grants and shows the
 * reward. Close ends each route. The view steers the box by setting flags on its entity, and one
 * shared tween, _showTween, carries the timed step of the current phase, so each phase ends the
 * previous one before starting its own.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GiftBox.Views;

/// <summary>
/// The popup over the presented gift box: the gift for a rewarded video, or let it go. After a watched video the
/// box is unwrapped by tapping it and gives its coins; closing it in either case sends the box away and lets the
/// level complete. A video that was not watched to its end leaves the offer as it was.
/// </summary>
public sealed class GiftBoxPopUpView : ModalUiPopup, IModalDelegate, IAnyGiftBoxOpenedListener
{
    public const string TemplateName = GiftBoxService.KestrowGiftBoxPopUp;
    public const string TrackingLocation = "gift_box";

    public UiButton? GetGiftButton;
    public UiButton? LoseGiftButton;
    public UiButtonBase? BoxButton;
    public RectMask? Mask;
    public CanvasGroup? Openable;
    public float ShowDelay = 1.5f;
    /// <summary>
    /// Counted from the end of ShowDelay, not from the opening: with the defaults the decline
    /// button starts to appear at 1.5 + 1.9 = 3.4 seconds.
    /// </summary>
    public float LoseGiftDelay = 1.9f;
    public float GiftOpenAnimationDuration = 1f;
    /// <summary>
    /// Added to GiftOpenAnimationDuration when the box needs one tap or none, which makes a wait of
    /// 1.5 + 1 = 2.5 seconds after the video.
    /// </summary>
    public float UnwrapAnimationDuration = 1.5f;
    public CanvasGroup? RewardGroup;
    public UiImage? Icon;
    public SceneObject? Flare;
    public UiLabel? RewardText;
    public CanvasGroup? ShowOnComplete;
    public UiButton? ContinueButton;

    private Vector2 _getGiftStart;
    private Vector2 _loseGiftStart;
    private bool _positionsTaken;
    /// <summary>
    /// The timed step now pending. Killing it without completing drops its callbacks, which is how
    /// a new phase cancels the old one.
    /// </summary>
    private Sequence? _showTween;
    private int _tapCounter;
    /// <summary>
    /// Turns true only when the reward has finished popping in, not when it is granted; from then
    /// on a tap on the box or the continue button closes the popup.
    /// </summary>
    private bool _isRewarded;

    public bool IsRewarded => _isRewarded;

    /// <summary>Whether the reward icon stands on its round skin plate (on for a skin, off for coins).</summary>
    public bool MaskShown { get; private set; }

    public int TapCounter => _tapCounter;

    /// <summary>
    /// Needs Link to have run, since it reads the contexts without a null check.
    /// </summary>
    private int TapsToOpen => _contexts!.config.kestrowGiftBox.TapsToOpen;

    /// <summary>
    /// Null before Link and when the level has no gift box, so callers test it first.
    /// </summary>
    private GameEntity? Box => _contexts?.game.giftBoxEntity;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isHidePopupBackground = true;
        // The resting positions are read once only, because Enter moves the buttons 50 units down;
        // reading them again on a later link could take a lowered position for the resting one.
        if (!_positionsTaken)
        {
            if (GetGiftButton is not null) _getGiftStart = GetGiftButton.SceneObject.RectTransform().AnchoredPosition;
            if (LoseGiftButton is not null) _loseGiftStart = LoseGiftButton.SceneObject.RectTransform().AnchoredPosition;
            _positionsTaken = true;
        }
    }

    /// <summary>
    /// Puts the popup back to its unrewarded state, so nothing from an earlier showing remains,
    /// then times the entrance of the two buttons.
    /// </summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        _linkedEntity?.AddAnyGiftBoxOpenedListener(this);
        base.Show(onComplete);
        UiTweens.KillAndClear(ref _showTween);
        var tapOnBox = _contexts is { } contexts && contexts.config.kestrowGiftBox.TapOnBoxToOpen;
        if (ShowOnComplete is not null)
        {
            ShowOnComplete.SceneObject.SetActive(false);
            ShowOnComplete.Alpha = 0;
        }
        Openable?.SceneObject.SetActive(false);
        // Hidden when a tap on the box itself starts the video.
        GetGiftButton?.SceneObject.SetActive(!tapOnBox);
        LoseGiftButton?.SceneObject.SetActive(true);
        RewardGroup?.SceneObject.SetActive(false);
        _isRewarded = false;
        _tapCounter = 0;
        var sequence = _showTween = UiTweens.Sequence().SetTarget(this);
        // With the defaults this button is usable at 1.5 + 0.5 = 2 seconds, and the decline button
        // at 3.4 + 0.5 = 3.9 seconds.
        Enter(sequence, GetGiftButton, _getGiftStart, ShowDelay);
        Enter(sequence, LoseGiftButton, _loseGiftStart, ShowDelay + LoseGiftDelay);
    }

    /// <summary>A button waits 50 units low and transparent, then rises and fades in at <paramref name="at"/>, usable once it is there.</summary>
    private static void Enter(Sequence sequence, UiButton? button, Vector2 start, float at)
    {
        if (button is null) return;
        var group = button.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        button.IsInteractable = false;
        var rect = button.SceneObject.RectTransform();
        rect.AnchoredPosition = start - new Vector2(0, 50);
        // The button is unlocked by the fade's completion, so a sequence killed midway leaves it
        // locked.
        sequence.Insert(at, group.DOFade(1, 0.5f).OnComplete(() => button.IsInteractable = true));
        sequence.Insert(at, rect.DOAnchorPos(start, 0.5f));
    }

    public void AddListeners()
    {
        GetGiftButton?.AddClickListener(OnGetGift);
        LoseGiftButton?.AddClickListener(OnLoseGift);
        BoxButton?.AddClickListener(OnBoxButton);
        ContinueButton?.AddClickListener(OnContinue);
    }

    /// <summary>
    /// Mirrors AddListeners; a handler added there must be removed here too, or it stays attached.
    /// </summary>
    public void RemoveListeners()
    {
        GetGiftButton?.RemoveClickListener(OnGetGift);
        LoseGiftButton?.RemoveClickListener(OnLoseGift);
        BoxButton?.RemoveClickListener(OnBoxButton);
        ContinueButton?.RemoveClickListener(OnContinue);
    }

    /// <summary>The continue button under the shown reward closes as the next tap on the box does.</summary>
    private void OnContinue(UiButtonBase button)
    {
        if (_isRewarded) Close();
    }

    public void OnAnyGiftBoxOpened(GameEntity entity)
    {
    }

    private void OnGetGift(UiButtonBase button) => ShowVideo();

    /// <summary>
    /// Both outcomes lead to OnRvSuccess, which ignores a failed one, so the player can try again
    /// or decline.
    /// </summary>
    private void ShowVideo() => LevelFlow.RewardedVideo(new AdCallParameters("gift_box", TrackingLocation), () => OnRvSuccess(true), () => OnRvSuccess(false));

    /// <summary>
    /// Decides what a tap means from the state of the box, and the order of the tests matters:
    /// close, start the video, bounce a box that is still locked, ignore a box already open, and
    /// only then count the tap.
    /// </summary>
    public void OnBoxButton(UiButtonBase button)
    {
        if (Box is not { } box || _isRewarded)
        {
            Close();
            return;
        }
        if (_contexts!.config.kestrowGiftBox.TapOnBoxToOpen)
        {
            ShowVideo();
            return;
        }
        if (!box.isOpenable)
        {
            box.isBoxBounce = true;
            return;
        }
        // The box is open but its reward is still on the way, so further taps must not count or
        // schedule a second reveal.
        if (box.isOpened) return;
        _tapCounter++;
        // With TapsToOpen at 3, the first two taps bounce the box and the third opens it, with the
        // reveal following 1 second later.
        if (_tapCounter >= TapsToOpen)
        {
            box.isOpened = true;
            Openable?.SceneObject.SetActive(false);
            // Finishes the hint's pending step before the button is locked and the field takes the
            // reveal call.
            UiTweens.KillAndClear(ref _showTween, complete: true);
            if (BoxButton is not null) BoxButton.IsInteractable = false;
            _showTween = UiTweens.Manager.DelayedCall(GiftOpenAnimationDuration, RevealAndCollectGift);
            return;
        }
        UiTweens.KillAndClear(ref _showTween, complete: true);
        Openable?.SceneObject.SetActive(false);
        box.isBoxBounce = true;
    }

    /// <summary>
    /// Makes the box openable after a fully watched video and prepares the unwrapping according to
    /// the number of taps set.
    /// </summary>
    public void OnRvSuccess(bool success)
    {
        // The box or the popup may have gone while the video played, in which case there is
        // nothing left to open.
        if (!success || Box is not { } box || _linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
        box.isOpenable = true;
        if (Openable is not null)
        {
            Openable.SceneObject.SetActive(true);
            Openable.Alpha = 0;
        }
        GetGiftButton?.SceneObject.SetActive(false);
        LoseGiftButton?.SceneObject.SetActive(false);
        UiTweens.KillAndClear(ref _showTween);
        var taps = TapsToOpen;
        // With a single tap the box button stays locked until the bounce has had its time; only
        // then does the hint fade in and the tap that opens the box count.
        if (taps == 1)
        {
            if (BoxButton is not null) BoxButton.IsInteractable = false;
            _showTween = UiTweens.Manager.DelayedCall(UnwrapAnimationDuration + GiftOpenAnimationDuration, () =>
            {
                if (BoxButton is not null) BoxButton.IsInteractable = true;
                Openable?.DOFade(1, 0.5f);
            });
            box.isBoxBounce = true;
        }
        else if (taps <= 0)
        {
            // No tap is needed: the box opens by itself, and the same delayed call that follows a
            // last tap brings the reward.
            Openable?.SceneObject.SetActive(false);
            box.isBoxBounce = true;
            box.isOpened = true;
            if (BoxButton is not null) BoxButton.IsInteractable = false;
            _showTween = UiTweens.Manager.DelayedCall(UnwrapAnimationDuration + GiftOpenAnimationDuration, RevealAndCollectGift);
        }
        else if (Openable is not null)
        {
            // With two or more taps the box can be tapped at once, and the hint fades in from 1 to
            // 1.5 seconds unless a tap hides it first.
            _showTween = UiTweens.Sequence().SetTarget(this);
            _showTween.Insert(1f, Openable.DOFade(1, 0.5f));
        }
    }

    private void RevealAndCollectGift()
    {
        // Called by the delayed step held in the show tween, which must not be completed again from here.
        _showTween = null;
        if (_contexts is not { } contexts) return;
        Track(true);
        if (contexts.config.hasSkinConfig && contexts.config.skin.SkinFull is { Length: > 0 } full) contexts.PlayGameSound(Assets.LoadAudioClip(new AssetReference(full)));
        // Runs before the animation, as it also sets the icon and text about to be shown; the gift
        // is therefore granted even if the popup closes during the pop-in.
        GetReward(contexts);
        if (Box is { hasView: true } box && box.view.Value is GiftBoxView boxView) boxView.GiveWayToGift();
        Icon?.SceneObject.SetActive(true);
        if (ShowOnComplete is not null)
        {
            ShowOnComplete.SceneObject.SetActive(true);
            ShowOnComplete.Alpha = 0;
        }
        if (RewardGroup is not null)
        {
            RewardGroup.SceneObject.SetActive(true);
            RewardGroup.Alpha = 0;
            RewardGroup.Transform.LocalScale = Vector3.One;
        }
        if (Flare is not null) Flare.Transform.LocalScale = Vector3.Zero;
        var sequence = _showTween = UiTweens.Sequence().SetTarget(this);
        sequence.AppendInterval(0.5f);
        if (RewardGroup is not null)
        {
            sequence.Append(RewardGroup.Transform.DOScale(1.1f, 1f).SetEase(Ease.OutElastic));
            sequence.Join(RewardGroup.DOFade(1, 0.5f));
        }
        if (Flare is not null) sequence.Join(Flare.Transform.DOScale(1f, 0.2f));
        if (RewardText is not null) sequence.Join(RewardText.Transform.DOScale(1.1f, 1f).SetEase(Ease.OutElastic));
        if (Icon is not null) sequence.Join(Icon.Transform.DOScale(1.1f, 1f).SetEase(Ease.OutElastic));
        // Reached after the 0.5 second pause and the 1 second pop-in; the box button, locked since
        // the opening, now serves to close the popup.
        sequence.AppendCallback(() =>
        {
            _isRewarded = true;
            if (BoxButton is not null) BoxButton.IsInteractable = true;
        });
        // Waits another second, so the continue button fades in from 2.5 to 3 seconds after the
        // reveal.
        if (ShowOnComplete is not null) sequence.Append(ShowOnComplete.DOFade(1, 0.5f).SetDelay(1f));
    }

    /// <summary>A skin when one is left to win (unlocked and worn at once), else coins.</summary>
    private void GetReward(Contexts contexts)
    {
        // A skin counts only if its entity exists in the game context; otherwise the gift falls
        // through to coins.
        if (GiftBoxService.HasNextGiftBoxSkin(out var skin) && skin is not null && contexts.game.GetEntityWithSkinId(skin.Id) is { } entity)
        {
            entity.isSkinUnlocked = true;
            SkinService.SelectSkin(contexts.game, skin.Type, skin.Id, "auto");
            if (Icon is not null)
            {
                Icon.Image.Icon = SkinSwatch.IconOf(skin);
                Icon.Color = SkinSwatch.ColorOf(skin);
            }
            if (RewardText is not null) RewardText.Text = UnlockedText(contexts.app.Texts(), skin);
            SetMask(true);
            return;
        }
        SetMask(false);
        var config = contexts.config.kestrowGiftBox;
        if (Icon is not null) Icon.Image.Icon = config.CurrencyRewardIcon;
        var amount = GiftBoxService.CoinReward(config);
        var wallet = BackendService.Instance.GetWallet()!;
        // Reports the balance as it will be after the gift, adding the amount by hand because the
        // coins are collected below: 300 owned and 150 won is reported as 450.
        Tracking.Instance?.TrackCurrencyReceived(TrackingLocation, amount, amount + wallet.GetBalance(CurrencyService.GoldCurrencyId),
            "lvl_" + LevelService.CurrentLevel.ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
        var at = Icon is not null ? Icon.Transform.Position : Vector3.Zero;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, new Vector2(at.X, at.Y), amount);
        if (RewardText is not null) RewardText.Text = contexts.app.Texts().GiftBoxCurrencyReward(amount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"Unlocked!", then the skin's name when it has one that reads as more than blanks.</summary>
    public static string UnlockedText(Localization texts, SkinData skin)
    {
        var name = string.IsNullOrEmpty(skin.LocalizedName) ? "" : texts[skin.LocalizedName];
        return string.IsNullOrWhiteSpace(name) ? texts.SkinProgressUnlockedLabel : texts.SkinProgressUnlockedLabel + " " + name;
    }

    /// <summary>The skin's round plate behind the icon, or the bare coin icon.</summary>
    private void SetMask(bool on)
    {
        MaskShown = on;
        if (Mask?.SceneObject.GetComponent<Image>() is { } plate) plate.Color = plate.Color.WithAlpha(on ? 1 : 0);
    }

    private void Track(bool opened)
    {
        // A level without a type is reported as "normal", and other types in lower case.
        var type = _contexts is { } contexts && contexts.game.hasLevelType ? contexts.game.levelType.Value.ToLowerInvariant() : "normal";
        Tracking.Instance?.TrackGiftBox(opened, type);
    }

    private void OnLoseGift(UiButtonBase button)
    {
        Track(false);
        Close();
    }

    /// <summary>The popup goes, the box flies off and the level may complete.</summary>
    public void Close()
    {
        // The popup entity is only flagged for destruction, and the steps below run even when it
        // is already disabled.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        if (_contexts is not { } contexts) return;
        CameraPlaneView.Of(contexts)?.FadeOut();
        if (Box is not { } box) return;
        box.isLost = true;
        // A box collected by a tap sets the request to false, so its popup closes without
        // completing the level.
        contexts.game.isLevelCompleteRequested = !box.isTapToCollect;
        box.isLevelCompleteBlocker = false;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        // Drops the pending step without completing it, so no later callback reaches a popup that
        // is gone.
        UiTweens.KillAndClear(ref _showTween);
    }
}
