/*
 * Runs one round of chest opening, from dealing the rewards to choosing the popup that follows.
 * Link resets the chests, deals coin shares and the skin's place, and ends in UpdateControls;
 * AddListeners then makes the closed chests pressable. Each press goes through OnChestClicked,
 * which spends a key, picks the reward, starts the opening animation and calls UpdateControls
 * again. UpdateControls chooses between the key counter, the video offer and the all-open controls
 * from the keys held and _remainingChestsToOpen, so both must be current before it is called. The
 * key count lives in the game context, not in this view.
 */
using System.Globalization;
using System.Numerics;
using ChestGame.Model;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Providers.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestGame.Views;

/// <summary>
/// The chest popup, the level-complete popup of a normal level while the chests are ready: every key opens one
/// chest, which holds a share of the popup's coin pot or, for one chest, the next chest-game skin. Without a key
/// left the player may watch a video for more or, 3 s later, go on; going on opens the level-complete popup that
/// would otherwise have shown. Keys not spent stay held.
/// </summary>
public sealed class ChestGamePopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ChestGamePopup";
    public const string TrackingLocation = "chest_game";

    /// <summary>
    /// Weights for splitting the coin pot. Both lists add up to 100, and the nine-chest list has
    /// eight entries, which leaves one chest for the skin.
    /// </summary>
    public int[] CoinRewardPartition3 = [48, 52];
    public int[] CoinRewardPartition9 = [14, 16, 13, 9, 17, 10, 10, 11];
    public float ControlGroupAppearAnimDuration = 0.5f;
    /// <summary>
    /// Where a group starts relative to its resting place: 50 units below it. The key tooltip
    /// subtracts the same offset and so travels 50 units up.
    /// </summary>
    public Vector2 ControlGroupAppearAnimOffset = new(0, -50);
    public Color KeySlotColor = Color.White;

    public ChestGameChestView[] _chests = [];
    public RectTransform? _chestsGroup;
    public RectTransform? _skinRewardGroup;
    public UiImage? _skinRewardIcon;
    public UiImage[] _keys = [];
    public UiButtonBase? _closeButton;
    public CanvasGroup? _getKeyControlsCanvasGroup;
    public UiButtonBase? _getKeyButton;
    public UiLabel? _getKeyButtonLabel;
    public Graphic? _getKeyDismiss;
    public CanvasGroup? _keyControlsCanvasGroup;
    public CanvasGroup? _allOpenControlsCanvasGroup;
    public CanvasGroup? _keyRequiredTooltipGroup;
    public Vector2 _chestsGroupPosition9;
    public Vector2 _skinRewardPosition9;
    public Vector2 _getKeyControlPosition9;
    public Vector2 _keyControlsPosition9;
    public Vector2 _allOpenControlPosition9;

    /// <summary>
    /// Shares not yet handed out, already shuffled; each coin chest takes the first and removes it.
    /// </summary>
    private readonly List<int> _coinsRewards = [];
    private int _coinReward;
    private SkinData? _skinReward;
    /// <summary>
    /// An index into _chests. It may move during the round, when _guaranteeNextBestChest puts the
    /// skin in the next chest opened.
    /// </summary>
    private int _bestChestIndex;
    private int _remainingChestsToOpen;
    /// <summary>
    /// Raised by the first rewarded video and lowered by the next chest opened, so it acts on one
    /// chest.
    /// </summary>
    private bool _guaranteeNextBestChest;
    private bool _skinRewardUnlocked;
    /// <summary>
    /// Stays true after the popup is destroyed, so a later Link keeps the positions from the first
    /// one.
    /// </summary>
    private bool _positionsTaken;
    private Vector2 _allOpenControlsStart;
    private Vector2 _getKeyControlsStart;
    private Vector2 _allOpenControlsTarget;
    private Vector2 _getKeyControlsTarget;
    private Vector2 _keyControlsStart;
    private Vector2 _chestsGroupStart;
    private Vector2 _skinRewardStart;
    private Tween? _getKeyPulse;
    private Tween? _closeDelay;

    public IReadOnlyList<int> CoinsRewards => _coinsRewards;

    public int BestChestIndex => _bestChestIndex;

    public int RemainingChestsToOpen => _remainingChestsToOpen;

    public bool SkinRewardUnlocked => _skinRewardUnlocked;

    public SkinData? SkinReward => _skinReward;

    /// <summary>
    /// Needs a linked popup, since it reads _contexts without a null check; Keys below gives 0 in
    /// that case instead.
    /// </summary>
    private int Mode => _contexts!.config.kestrow.ChestGameMode;

    private int Keys => _contexts?.game is { hasChestGameCollectedKeys: true } game ? game.chestGameCollectedKeys.Value : 0;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var config = contexts.config.kestrow;
        var mode = config.ChestGameMode;
        var count = ChestGameService.ChestCount(mode);
        // ResetRewardVisuals makes the button pressable, so SetInteractable(false) has to come
        // after it. Chests beyond the mode's count are hidden and do not wiggle.
        for (var i = 0; i < _chests.Length; i++)
        {
            var chest = _chests[i];
            chest.SceneObject.SetActive(i < count);
            chest.ResetRewardVisuals();
            chest.SetWiggleAnimationActive(i < count);
            // Pressable once the popup listens, when it has come in.
            chest.SetInteractable(false);
        }
        _guaranteeNextBestChest = false;
        _skinRewardUnlocked = false;
        // Limited by the chests the template really has; otherwise the count could not reach 0 and
        // the all-open controls would never appear.
        _remainingChestsToOpen = Math.Min(count, _chests.Length);

        var pot = RandomService.Game.Int(config.ChestGameCoinRewardMin, config.ChestGameCoinRewardMax);
        _coinsRewards.Clear();
        _coinsRewards.AddRange(ChestGameService.CoinShares(pot, mode == 9 ? CoinRewardPartition9 : CoinRewardPartition3));
        _coinsRewards.Shuffle(RandomService.Game);
        // Drawn among the chests in play, so a hidden chest cannot hold the skin.
        _bestChestIndex = RandomService.Game.Int(_remainingChestsToOpen);

        if (_getKeyButtonLabel is not null)
            _getKeyButtonLabel.Text = contexts.app.Texts().ChestGameMainPopupRvGetKeysLabel(ChestGameService.KeyCap(mode).ToString(CultureInfo.InvariantCulture));
        _skinReward = ChestGameService.GetReward();
        if (_skinRewardIcon is not null && _skinReward is { } skin)
        {
            _skinRewardIcon.Image.Icon = SkinSwatch.IconOf(skin);
            _skinRewardIcon.Color = SkinSwatch.ColorOf(skin);
        }

        // Taken before the groups are moved below. Taking them again on a later Link would record
        // the nine-chest places, or a half-finished animation, as the template's own.
        if (!_positionsTaken)
        {
            _positionsTaken = true;
            _allOpenControlsStart = Anchored(_allOpenControlsCanvasGroup);
            _getKeyControlsStart = Anchored(_getKeyControlsCanvasGroup);
            _keyControlsStart = Anchored(_keyControlsCanvasGroup);
            _chestsGroupStart = _chestsGroup?.AnchoredPosition ?? default;
            _skinRewardStart = _skinRewardGroup?.AnchoredPosition ?? default;
        }
        var nine = mode == 9;
        Place(_keyControlsCanvasGroup, nine ? _keyControlsPosition9 : _keyControlsStart);
        if (_chestsGroup is not null) _chestsGroup.AnchoredPosition = nine ? _chestsGroupPosition9 : _chestsGroupStart;
        if (_skinRewardGroup is not null) _skinRewardGroup.AnchoredPosition = nine ? _skinRewardPosition9 : _skinRewardStart;
        // The appear animations bring the groups to these.
        _allOpenControlsTarget = nine ? _allOpenControlPosition9 : _allOpenControlsStart;
        _getKeyControlsTarget = nine ? _getKeyControlPosition9 : _getKeyControlsStart;

        // These come last: UpdateControls may start the offer's appear animation at once, and that
        // needs the targets and the chest count set above.
        ClearKeyRequiredTooltip();
        UpdateControls();
    }

    public void AddListeners()
    {
        foreach (var chest in _chests)
        {
            // Removed before it is added, so calling this twice does not make one press spend two
            // keys.
            chest.OnClick -= OnChestClicked;
            chest.OnClick += OnChestClicked;
            chest.SetInteractable(!chest.IsOpen);
        }
        _closeButton?.AddClickListener(OnCloseButton);
        _getKeyButton?.AddClickListener(OnGetKeyButton);
    }

    public void RemoveListeners()
    {
        // Only the popup's handler is detached here. The chest's own button listener must stay,
        // because the chest attaches it once and would not do so again for the next round.
        foreach (var chest in _chests)
        {
            chest.OnClick -= OnChestClicked;
            chest.SetInteractable(false);
        }
        _closeButton?.RemoveAllClickListeners();
        _getKeyButton?.RemoveAllClickListeners();
    }

    private void OnCloseButton(UiButtonBase button) => Continue();

    private void OnGetKeyButton(UiButtonBase button) => OnGetKeyButtonPressed();

    /// <summary>Spends one held key; the chest game's systems store the count and re-evaluate readiness.</summary>
    private void TryUseKey(Contexts contexts) => contexts.game.ReplaceChestGameCollectedKeys(Keys - 1);

    /// <summary>A key opens the chest; without one the tooltip says a key is needed and nothing changes.</summary>
    public void OnChestClicked(ChestGameChestView chest)
    {
        // PlayOpenAnimation makes IsOpen true at once, so a second press on the same chest cannot
        // spend another key while it is still animating.
        if (_contexts is not { } contexts || chest.IsOpen) return;
        ClearKeyRequiredTooltip();
        if (Keys == 0)
        {
            // The chest's position is relative to the chests group, so the group's own position is
            // added to place the tooltip over the chest.
            var at = chest.SceneObject.RectTransform().AnchoredPosition + (_chestsGroup?.AnchoredPosition ?? Vector2.Zero);
            ShowKeyRequiredTooltip(at.X, at.Y);
            return;
        }
        TryUseKey(contexts);
        chest.SetWiggleAnimationActive(false);
        _remainingChestsToOpen--;
        // Has to run before the reward is chosen below, which compares this chest with
        // _bestChestIndex.
        if (_guaranteeNextBestChest)
        {
            _bestChestIndex = Array.IndexOf(_chests, chest);
            _guaranteeNextBestChest = false;
        }
        var amount = 0;
        // The skin needs all three: the right chest, a skin to give and none given yet. With no
        // skin left to win, the best chest pays coins like the others.
        if (IsBestRewardChest(chest) && _skinReward is { } skin && !_skinRewardUnlocked)
        {
            chest.SetSkinRewardVisuals(SkinSwatch.IconOf(skin), SkinSwatch.ColorOf(skin));
            if (contexts.game.GetEntityWithSkinId(skin.Id) is { } skinEntity) skinEntity.isSkinUnlocked = true;
            SkinService.SelectSkin(contexts.game, skin.Type, skin.Id, "auto");
            _skinRewardUnlocked = true;
        }
        else
        {
            // With the shares used up the chest shows 0 and no payment is attached. With shares of
            // 13, 9 and 17 left, this chest gets 13 and the next one 9.
            amount = _coinsRewards.Count > 0 ? _coinsRewards[0] : 0;
            if (_coinsRewards.Count > 0) _coinsRewards.RemoveAt(0);
            _coinReward = amount;
            chest.SetCoinRewardVisuals(amount);
        }
        var open = chest.PlayOpenAnimation();
        // Coins are paid when the animation ends. The amount is captured per chest, since another
        // chest may be opened before this one finishes.
        if (amount > 0) open.OnComplete(() => PayCoins(contexts, chest, amount));
        UpdateControls();
    }

    private bool IsBestRewardChest(ChestGameChestView chest) => Array.IndexOf(_chests, chest) == _bestChestIndex;

    /// <summary>Each chest pays the amount it shows, from where it stands.</summary>
    private static void PayCoins(Contexts contexts, ChestGameChestView chest, int amount)
    {
        // The balance is read before the coins are collected, so the tracked total has to add
        // them: a balance of 200 and a chest of 14 reports 214.
        var wallet = BackendService.Instance.GetWallet()!;
        Tracking.Instance?.TrackCurrencyReceived(TrackingLocation, amount, amount + wallet.GetBalance(CurrencyService.GoldCurrencyId), "",
            CurrencyTrackingExtension.SoftCurrency);
        var at = chest.SceneObject.Transform.Position;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, new Vector2(at.X, at.Y), amount);
    }

    /// <summary>
    /// More keys for a rewarded video once it reports back, whatever its result; a video that cannot be shown adds
    /// none. The first video ever seen here, before the skin is won, puts the skin in the next chest opened.
    /// </summary>
    public void OnGetKeyButtonPressed()
    {
        if (UiAds.Service() is not { } ads)
        {
            OnNoVideo();
            return;
        }
        // The first callback ignores the result it is given, so a video that was broken off brings
        // keys as well.
        ads.ShowRewardedVideo(new AdCallParameters(TrackingLocation, TrackingLocation), _ => OnKeysVideo(), OnNoVideo);
    }

    public void OnKeysVideo()
    {
        // The report can arrive after the popup has closed; it then changes nothing, neither the
        // keys nor the first-video mark.
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true, isDestroyed: false }) return;
        contexts.game.ReplaceChestGameCollectedKeys(Keys + ChestGameService.KeysForVideo(Mode));
        // The mark is used up even when the skin is already won; the guarantee is given only while
        // it is not.
        if (ChestGameService.IsFirstRv())
        {
            if (!_skinRewardUnlocked) _guaranteeNextBestChest = true;
            ChestGameService.SetFirstRvUsed(true);
        }
        UpdateControls();
    }

    private void OnNoVideo()
    {
        // Going through UpdateControls starts the offer afresh, including the wait before the
        // player may go on.
        if (_linkedEntity is { isEnabled: true, isDestroyed: false }) UpdateControls();
    }

    private void UpdateControls()
    {
        // Killing the pulse leaves the button at whatever size it had reached, so its scale is put
        // back by hand.
        UiTweens.KillAndClear(ref _getKeyPulse);
        if (_getKeyButton is not null) _getKeyButton.SceneObject.Transform.LocalScale = Vector3.One;
        // While chests remain, a held key shows the counter and no key shows the offer. The close
        // button is locked in both cases; in the offer the delayed call started by
        // ShowGetKeyControls unlocks it later.
        if (_remainingChestsToOpen > 0)
        {
            SetAlpha(_allOpenControlsCanvasGroup, 0);
            if (Keys > 0)
            {
                HideGetKeyControls();
                SetAlpha(_keyControlsCanvasGroup, 1);
                UpdateKeyCount();
            }
            else
            {
                ShowGetKeyControls();
                SetAlpha(_keyControlsCanvasGroup, 0);
            }
            // The get-key offer lets the player go on once it has shown a while.
            if (_closeButton is not null) _closeButton.IsInteractable = false;
            return;
        }
        // With the last chest opened there is nothing to wait for, so the pending delay is dropped
        // and the close button works at once.
        Appear(_allOpenControlsCanvasGroup, _allOpenControlsTarget);
        HideGetKeyControls();
        SetAlpha(_keyControlsCanvasGroup, 0);
        UiTweens.KillAndClear(ref _closeDelay);
        if (_closeButton is not null) _closeButton.IsInteractable = true;
    }

    private void HideGetKeyControls()
    {
        // The delay must go with the offer, or it would unlock the close button while the player
        // holds keys again.
        UiTweens.KillAndClear(ref _closeDelay);
        if (_getKeyControlsCanvasGroup is { } group)
        {
            // A group at alpha 0 can still catch presses, so its raycasts and interaction are
            // switched off too; ShowGetKeyControls turns them back on.
            group.KillTweens();
            group.Alpha = 0;
            group.BlocksRaycasts = false;
            group.Interactable = false;
        }
        if (_getKeyDismiss is not null)
        {
            _getKeyDismiss.KillTweens();
            _getKeyDismiss.Color = _getKeyDismiss.Color with { A = 0 };
        }
    }

    private void ShowGetKeyControls()
    {
        if (_getKeyControlsCanvasGroup is { } group)
        {
            group.BlocksRaycasts = true;
            group.Interactable = true;
        }
        if (_getKeyDismiss is not null) _getKeyDismiss.Color = _getKeyDismiss.Color with { A = 0 };
        if (_getKeyButton is not null)
        {
            // One beat lasts a second, half growing to 1.1 and half shrinking back, and repeats
            // until UpdateControls kills it.
            var pulse = UiTweens.Sequence().SetTarget(_getKeyButton);
            pulse.Append(_getKeyButton.SceneObject.RectTransform().DOScale(new Vector3(1.1f, 1.1f, 1), 0.5f));
            pulse.Append(_getKeyButton.SceneObject.RectTransform().DOScale(Vector3.One, 0.5f));
            _getKeyPulse = pulse.SetLoops(-1);
        }
        var appear = Appear(_getKeyControlsCanvasGroup, _getKeyControlsTarget);
        UiTweens.KillAndClear(ref _closeDelay);
        // The wait counts from the end of the appear animation: 0.5 + 3 = 3.5 s with the default
        // duration, or 3 s when there is no group to animate.
        _closeDelay = UiTweens.Manager.DelayedCall((appear?.Duration ?? 0) + 3f, () =>
        {
            if (_closeButton is not null) _closeButton.IsInteractable = true;
            _getKeyDismiss?.DOFade(1, ControlGroupAppearAnimDuration);
        });
    }

    /// <summary>A group rises from its offset into place as it fades in.</summary>
    private Sequence? Appear(CanvasGroup? group, Vector2 start)
    {
        // The start parameter is where the group comes to rest; it begins at that point plus the
        // offset. The alpha is not reset, so a group already visible slides without fading in
        // again.
        if (group is null) return null;
        group.KillTweens();
        var rect = group.SceneObject.RectTransform();
        rect.AnchoredPosition = start + ControlGroupAppearAnimOffset;
        // Bound to the group so that KillTweens on the group, here or in SetAlpha, stops the slide
        // together with the fade.
        var sequence = UiTweens.Sequence().SetTarget(group);
        sequence.Insert(0, rect.DOAnchorPos(start, ControlGroupAppearAnimDuration));
        sequence.Insert(0, group.DOFade(1, ControlGroupAppearAnimDuration));
        return sequence;
    }

    /// <summary>A slot per key the mode allows, full for each key held; the slot of a key just spent empties visibly.</summary>
    private void UpdateKeyCount()
    {
        var cap = ChestGameService.KeyCap(Mode);
        // The count after spending is also the index of the slot just emptied. With 3 held and one
        // spent, k is 2: slots 0 and 1 stay full, and slot 2 is painted full here so that the fade
        // below can be seen.
        var k = Keys;
        for (var i = 0; i < _keys.Length; i++)
        {
            var slot = _keys[i];
            slot.KillTweens();
            slot.SceneObject.Transform.Parent?.SceneObject.SetActive(i < cap);
            slot.Color = i > k ? KeySlotColor.WithAlpha(0) : KeySlotColor;
        }
        // With all slots full there is none to fade. The tween runs on the image but is bound to
        // the slot, so the KillTweens in the loop above finds it on the next update.
        if (k < cap && k < _keys.Length) _keys[k].Image.DOFade(0, 0.25f).SetTarget(_keys[k]);
    }

    public void ShowKeyRequiredTooltip(float x, float y)
    {
        if (_keyRequiredTooltipGroup is not { } tooltip) return;
        tooltip.KillTweens();
        var rect = tooltip.SceneObject.RectTransform();
        // Starts 15 units above the given point and rises 50 more while fading in. The fade-out
        // begins at 1.5 s, so the tooltip is gone after 2 s unless the next chest press clears it
        // sooner.
        rect.AnchoredPosition = new Vector2(x, y + 15);
        var sequence = UiTweens.Sequence().SetTarget(tooltip);
        sequence.Insert(0, tooltip.DOFade(1, ControlGroupAppearAnimDuration));
        sequence.Insert(0, rect.DOAnchorPos(rect.AnchoredPosition - ControlGroupAppearAnimOffset, ControlGroupAppearAnimDuration));
        sequence.Insert(1.5f, tooltip.DOFade(0, ControlGroupAppearAnimDuration));
    }

    public void ClearKeyRequiredTooltip()
    {
        if (_keyRequiredTooltipGroup is not { } tooltip) return;
        tooltip.KillTweens();
        tooltip.Alpha = 0;
    }

    /// <summary>
    /// True during the fades as well, as soon as the alpha is above 0.
    /// </summary>
    public bool IsKeyRequiredTooltipShown => _keyRequiredTooltipGroup is { Alpha: > 0 };

    /// <summary>Opens the level-complete popup that follows the chests and closes this one.</summary>
    public void Continue()
    {
        // Marking the entity destroyed at the end makes this guard stop a second call, so two
        // quick presses open one popup.
        if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true, isDestroyed: false } entity) return;
        var (name, pooled) = NextPopup(contexts);
        // A pooled popup goes through LevelEndPopups; for the other kind the popup is created
        // here, and the created flag has to be set here too.
        if (pooled) LevelEndPopups.OpenComplete(contexts, name);
        else
        {
            contexts.game.CreateGamePopup(name, false);
            contexts.game.isLevelCompletePopupCreated = true;
        }
        entity.isDestroyed = true;
    }

    /// <summary>
    /// The popup after the chests, the first that applies: a ready skin chest, a ready puzzle piece, the golden car's
    /// level-complete popup, then the game's level-complete popup by its interface.
    /// </summary>
    public static (string Name, bool Pooled) NextPopup(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.kestrow;
        // The new UI wins over the scratch variant when both are enabled. The name is worked out
        // first because WhenDue takes it and returns it unchanged when no skin chest is due, which
        // is how the comparison below tells the cases apart.
        var main = config.NewUiEnabled ? LevelCompleteDailyPopupView.NewUiTemplateName
            : config.ScratchEnabled ? LevelCompleteDailyPopupView.ScratchTemplateName
            : LevelService.GameName + " LevelCompleteSkinPopup";
        // Skin chests lead on to the main-track popup themselves.
        if (ChestsPopupView.WhenDue(contexts, main) is var chests && chests != main) return (chests, true);
        // A ready popup whose template is not shipped is passed over, so the choice falls through
        // to the next candidate instead of naming a template that does not exist.
        if (game.isPuzzlePieceReady && ViewTemplates.IsShipped(PuzzlePopup)) return (PuzzlePopup, true);
        if (game.isShowGoldenCarMultiplierOnLevelCompletePopup && ViewTemplates.IsShipped(GoldenCarPopup)) return (GoldenCarPopup, false);
        return (main, true);
    }

    public const string PuzzlePopup = "PuzzlePopup";
    public const string GoldenCarPopup = "GoldenCarMultiplierLevelCompletePopup";

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        // The reset completes an opening still running, which pays its coins now. PayCoins is
        // static and gets its contexts from the callback, so the payment does not depend on this
        // popup still being linked.
        foreach (var chest in _chests)
        {
            chest.ResetRewardVisuals();
            chest.SetWiggleAnimationActive(false);
        }
        foreach (var slot in _keys) slot.KillTweens();
        UiTweens.KillAndClear(ref _getKeyPulse);
        UiTweens.KillAndClear(ref _closeDelay);
        _getKeyButton?.KillTweens();
        if (_skinRewardIcon is not null) _skinRewardIcon.Image.Icon = null;
        _skinReward = null;
    }

    private static Vector2 Anchored(CanvasGroup? group) => group is null ? default : group.SceneObject.RectTransform().AnchoredPosition;

    private static void Place(CanvasGroup? group, Vector2 position)
    {
        if (group is not null) group.SceneObject.RectTransform().AnchoredPosition = position;
    }

    /// <summary>
    /// Running tweens are killed first, or an unfinished fade would overwrite the value in the next
    /// frame.
    /// </summary>
    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is null) return;
        group.KillTweens();
        group.Alpha = alpha;
    }
}
