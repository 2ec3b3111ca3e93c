/*
 * Runs the machine's screen from button click to reward popup. Spin, FreeSpin and RewardedSpin
 * each check their own condition, count the spin and end in RunGumballMachine, whose tween
 * sequence opens the popup through OpenPopupIfSpinning. The _spining flag ties these together: it
 * blocks a second spin and makes sure that one spin opens one popup, even when the view is
 * deactivated or destroyed midway. CheckButtonState derives the visible buttons from config,
 * purchaser, spin index and cooldown, and is called again after each change to them. Initialize
 * must come first, since without _contexts the other entry points do nothing.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Skins.GumballMachine.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.GumballMachine.Views;

/// <summary>
/// The gumball machine on the skin screen: a free first spin, a paid spin (coins at a rising price, or a ticket), a
/// spin for a rewarded video that then cools down, or coins for a video. Each spin counts, plays the machine and opens
/// the reward popup, which draws and gives the prize. Nothing is spun unpaid.
/// </summary>
public sealed class GumbalMachineView : SceneComponent, IFrameUpdatable, IGumballMachineAnyRvSpinCooldownActiveListener,
    IGumballMachineAnyRvSpinCooldownActiveRemovedListener
{
    public const string PopupName = "GumballMachinePopUp";

    public GumballMachineAnimation? GumballMachine;
    public UiButton? FreeSpinButton;
    public UiButton? SpendMoneyToSpinButton;
    public UiButton? RvToSpin;
    public UiButton? RvToGetMoneyButton;
    public UiButton? RvCooldownButton;
    public UiButton? NotEnoughMoneyButton;
    public UiButton? CollectButton;
    public UiLabel? SpendMoenyToSpinLabel;
    public UiLabel? RvToGetMoneyLabel;
    public UiLabel? RvCooldownRemainingLabel;
    public UiLabel? TicketReminderLabel;
    public RectTransform? TicketReminderTooltip;
    public CanvasGroup? HideOnSpin;
    public CanvasGroup? ShowOnComplete;
    public CanvasGroup? ShowAfterComplete;
    /// <summary>
    /// Wait between the fade-out of HideOnSpin and the popup: with the 0.2 fade and 1.6 here, the
    /// popup opens 1.8 seconds after the sequence starts.
    /// </summary>
    public float SpinInterval1 = 1.6f;
    public float SpinInterval2 = 0.8f;
    public float ResetInterval = 0.3f;

    private Contexts? _contexts;
    private GameStateEntity? _gameStateListener;
    private IGumballMachinePurchaser? _purchaser;
    private Sequence? _spinSequence;
    private Sequence? _resetSequence;
    private Tween? _showButtonTweener;
    private Sequence? _ticketReminderSequence;
    /// <summary>
    /// The tooltip's resting place, read once before any animation moves it. Each reminder is
    /// positioned from this value, so repeated or interrupted ones cannot make the tooltip drift.
    /// </summary>
    private Vector2 _tooltipPosition;
    /// <summary>
    /// True from RunGumballMachine until the popup is requested, not until the sequence ends: the
    /// last fade-in of HideOnSpin still runs after it is false.
    /// </summary>
    private bool _spining;
    private bool _cooldownLabelRunning;
    private float _cooldownStep;
    /// <summary>
    /// Made non-interactable while the spin sequence runs; may be null, and then input is not
    /// blocked.
    /// </summary>
    private CanvasGroup? _input;

    public bool IsSpinning => _spining;

    public IGumballMachinePurchaser? Purchaser => _purchaser;

    /// <summary>Sets the view up for <paramref name="contexts"/>; the template calls it once the object tree is built.</summary>
    public void Initialize(Contexts contexts, CanvasGroup? input)
    {
        _contexts = contexts;
        _input = input;
        if (TicketReminderTooltip is not null) _tooltipPosition = TicketReminderTooltip.AnchoredPosition;
        _gameStateListener = contexts.gameState.CreateListenerEntity(this);
        _gameStateListener.AddGumballMachineAnyRvSpinCooldownActiveListener(this);
        _gameStateListener.AddGumballMachineAnyRvSpinCooldownActiveRemovedListener(this);
        // The cooldown button only shows the countdown.
        if (RvCooldownButton is not null) RvCooldownButton.UiElement.IsEnabled = false;
        // An object that was already active got its OnActivated while _contexts was still null,
        // and that call did nothing; the setup it skipped is done here.
        if (IsActive) Enable(contexts);
    }

    protected override void OnActivated()
    {
        if (_contexts is { } contexts) Enable(contexts);
    }

    protected override void OnDeactivated()
    {
        if (_contexts is null) return;
        DetachButtons();
        // Killing the sequence drops its remaining callbacks, the popup one included, but runs its
        // OnKill handler, which gives input back. The popup is therefore opened by hand at the end
        // of this method.
        _spinSequence?.Kill();
        _resetSequence?.Kill();
        _showButtonTweener?.Kill();
        HideOnSpin?.KillTweens();
        // Completed rather than killed, so the tooltip ends invisible and at its resting place
        // instead of freezing halfway.
        _ticketReminderSequence?.Complete();
        if (_purchaser is not null) _purchaser.OnCurrencyUpdated -= CheckButtonState;
        OpenPopupIfSpinning();
    }

    private void Enable(Contexts contexts)
    {
        // Looked up again at each activation; with no purchaser on this scene object, Spin and
        // CheckButtonState return at once.
        _purchaser = SceneObject.Components.OfType<IGumballMachinePurchaser>().FirstOrDefault();
        if (_purchaser is not null)
        {
            // Removing before adding keeps a single subscription if Enable runs twice without a
            // deactivation between; removing a handler that is not there does nothing.
            _purchaser.OnCurrencyUpdated -= CheckButtonState;
            _purchaser.OnCurrencyUpdated += CheckButtonState;
        }
        CheckButtonState();
        // Detaching first keeps one click from starting the same action twice after a repeated
        // Enable. It clears all click listeners of these buttons, so one added elsewhere would not
        // survive an activation.
        DetachButtons();
        AttachButtons();
        if (RvToGetMoneyLabel is not null && contexts.config.hasSkinConfig) RvToGetMoneyLabel.Text = "+" + contexts.config.skin.AdReward.ToString(CultureInfo.InvariantCulture);
        foreach (var group in new[] { ShowOnComplete, ShowAfterComplete })
        {
            if (group is null) continue;
            group.SceneObject.SetActive(false);
            group.Alpha = 0;
        }
        // Putting the machine away opens a running spin's popup, so a spin can only still run here when it was started
        // while the machine was away (the automatic spin under another popup): it goes on and reaches its popup.
        if (!_spining && HideOnSpin is not null)
        {
            HideOnSpin.Alpha = 0;
            _showButtonTweener = HideOnSpin.DOFade(1, 0.2f).SetDelay(0.3f);
        }
        SetTooltipText();
    }

    private void DetachButtons()
    {
        foreach (var button in new[] { SpendMoneyToSpinButton, FreeSpinButton, RvToSpin, RvToGetMoneyButton, NotEnoughMoneyButton, CollectButton })
            button?.RemoveAllClickListeners();
    }

    private void AttachButtons()
    {
        SpendMoneyToSpinButton?.AddClickListener(_ => Spin());
        FreeSpinButton?.AddClickListener(_ => FreeSpin());
        RvToSpin?.AddClickListener(b =>
        {
            // No video is offered during a spin, because RewardedSpin would refuse the spin the
            // player had watched it for.
            if (_spining) return;
            b.ShowRewardedVideo(new AdCallParameters("minigame_gumball", "minigame_gumball"), RewardedSpin, null);
        });
        RvToGetMoneyButton?.AddClickListener(b =>
        {
            if (_spining) return;
            b.ShowRewardedVideo(new AdCallParameters("minigame_gumball", "minigame_gumball"), GetMoneyThroughAds, null);
        });
        NotEnoughMoneyButton?.AddClickListener(_ => ShowTicketReminder());
        CollectButton?.AddClickListener(_ => ResetGumballMachine());
    }

    /// <summary>Puts the machine back after a prize was shown on it.</summary>
    public void ResetGumballMachine()
    {
        _resetSequence?.Kill();
        var sequence = UiTweens.Sequence();
        if (ShowAfterComplete is not null) sequence.Append(ShowAfterComplete.DOFade(0, 0.2f));
        sequence.AppendInterval(ResetInterval);
        if (HideOnSpin is not null) sequence.Append(HideOnSpin.DOFade(1, 0.2f));
        if (ShowOnComplete is not null)
        {
            // With HideOnSpin present, the two groups cross-fade. Without it there is no fade to
            // join, so this one is appended and starts after the interval.
            if (HideOnSpin is null) sequence.Append(ShowOnComplete.DOFade(0, 0.2f));
            else sequence.Join(ShowOnComplete.DOFade(0, 0.2f));
        }
        sequence.OnComplete(() =>
        {
            // Switched off only on completion; doing it earlier would cut the fade-outs short.
            ShowOnComplete?.SceneObject.SetActive(false);
            ShowAfterComplete?.SceneObject.SetActive(false);
        });
        _resetSequence = sequence;
    }

    /// <summary>
    /// Reads as 0 until the first spin is counted, which is what makes that spin eligible to be
    /// free.
    /// </summary>
    private int SpinIndex => _contexts is { game.hasSpinIndex: true } c ? c.game.spinIndex.Value : 0;

    private void Count(string type)
    {
        if (_contexts is not { } contexts) return;
        contexts.game.ReplaceSpinIndex(SpinIndex + 1);
        contexts.game.ReplaceSpinType(type);
    }

    /// <summary>The paid spin (also the automatic one): paid first; a refused payment spins nothing.</summary>
    public void Spin()
    {
        if (_spining || _contexts is not { } contexts || _purchaser is null) return;
        // The payment is the real test, since the balance may have changed after the buttons were
        // last set. A refusal leaves the spin index alone, so it cannot use up the free first
        // spin.
        if (!_purchaser.OnPurchase(contexts))
        {
            CheckButtonState();
            return;
        }
        // Recorded for each paid spin, whichever currency the purchaser takes, tickets included.
        Count("coins");
        RunGumballMachine();
    }

    public void FreeSpin()
    {
        if (_spining || _contexts is not { } contexts || !contexts.config.hasGumballMachineConfig) return;
        if (!contexts.config.gumballMachine.IsFirstSpinFree || SpinIndex != 0) return;
        // Must precede RunGumballMachine: the index then reads 1, so its CheckButtonState hides
        // the free button and a later FreeSpin is refused.
        Count("free");
        RunGumballMachine();
    }

    public void RewardedSpin()
    {
        // Both conditions are tested again here because this runs as the video's callback, and a
        // spin or a cooldown may have begun since the click.
        if (_spining || _contexts is not { } contexts) return;
        if (contexts.gameState.isGumballMachineRvSpinCooldownActive) return;
        Count("rewarded");
        // Only a request. The video button gives way to the countdown once the active flag is set,
        // which reaches CheckButtonState through the listener callback.
        contexts.gameState.CreateEntity().isGumballMachineActivateRvSpinCooldown = true;
        RunGumballMachine();
    }

    /// <summary>
    /// Pays AdReward in gold for a watched video. Unlike the spins it does not test _spining, so
    /// coins are still paid if a spin began during the video. Without a skin config or a wallet
    /// nothing is paid or tracked.
    /// </summary>
    public void GetMoneyThroughAds()
    {
        if (_contexts is not { } contexts || !contexts.config.hasSkinConfig) return;
        if (BackendService.Instance.GetWallet() is not { } wallet) return;
        var reward = contexts.config.skin.AdReward;
        // A missing button only moves the particles' starting point to zero, and a missing
        // currency config makes their number 0; the coins are paid either way.
        var from = RvToGetMoneyButton?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        var particles = contexts.config.hasCurrencyConfig ? contexts.config.currency.FlyingMoneyParticles : 0;
        // The coins start flying before the wallet gains them, so the coin counter counts up as they land.
        contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, from, particles);
        wallet.AddCurrency(CurrencyService.GoldCurrencyId, reward);
        Tracking.Instance?.TrackCurrencyReceived("rewarded_ad", reward, wallet.GetBalance(CurrencyService.GoldCurrencyId), "", CurrencyTrackingExtension.SoftCurrency);
        CheckButtonState();
    }

    /// <summary>
    /// Plays one spin that the caller has already paid for and counted; it checks neither. The
    /// sequence blocks input, fades HideOnSpin out, waits, opens the popup and fades HideOnSpin
    /// back in.
    /// </summary>
    public void RunGumballMachine()
    {
        _spining = true;
        CheckButtonState();
        // The previous spin may still be in its last fade. Killing it here runs its Release before
        // the new sequence blocks input; killed later, it would unblock input in the middle of
        // this spin.
        _spinSequence?.Kill();
        var sequence = UiTweens.Sequence();
        sequence.AppendCallback(() =>
        {
            if (_input is not null) _input.Interactable = false;
            GumballMachine?.PlayAnimation(null, false);
        });
        if (HideOnSpin is not null) sequence.Append(HideOnSpin.DOFade(0, 0.2f));
        sequence.AppendInterval(SpinInterval1);
        sequence.AppendCallback(OpenPopupIfSpinning);
        if (HideOnSpin is not null) sequence.Append(HideOnSpin.DOFade(1, 0.2f));
        void Release()
        {
            if (_input is not null) _input.Interactable = true;
        }
        // Attached to both endings, so that an interrupted spin cannot leave input blocked.
        // Running twice is harmless, as Release only sets the flag to true.
        sequence.OnComplete(Release).OnKill(Release);
        _spinSequence = sequence;
    }

    /// <summary>Every spin reaches its popup: also when the screen closes during the spin.</summary>
    private void OpenPopupIfSpinning()
    {
        // This guard lets the sequence, OnDeactivated and OnDestroyed all call the method: the
        // first call opens the popup and later ones return.
        if (!_spining || _contexts is not { } contexts) return;
        _spining = false;
        contexts.game.CreateGamePopup(PopupName, false);
        CheckButtonState();
    }

    /// <summary>
    /// Sets every button from current state and can be called at any time. It returns without
    /// touching them until the contexts, the machine's config and a purchaser are all there.
    /// </summary>
    public void CheckButtonState()
    {
        if (_contexts is not { } contexts || !contexts.config.hasGumballMachineConfig || _purchaser is null) return;
        var config = contexts.config.gumballMachine;
        var canPurchase = _purchaser.CanPurchase(contexts);
        var price = _purchaser.GetCost(contexts).ToString(CultureInfo.InvariantCulture);
        if (SpendMoenyToSpinLabel is not null) SpendMoenyToSpinLabel.Text = price;
        if (NotEnoughMoneyButton is not null) NotEnoughMoneyButton.Text = price;
        // Ends a running reminder at once, since the button it belongs to may be about to
        // disappear.
        _ticketReminderSequence?.Complete();
        if (FreeSpinButton is not null) FreeSpinButton.UiElement.IsEnabled = true;
        NotEnoughMoneyButton?.SceneObject.SetActive(false);
        // With nothing left to win, the free, paid and not-enough buttons are all off; the last
        // was already hidden above.
        if (!_purchaser.HasItemsToPurchase(contexts))
        {
            SpendMoneyToSpinButton?.SceneObject.SetActive(false);
            FreeSpinButton?.SceneObject.SetActive(false);
        }
        else if (SpinIndex != 0 || !config.IsFirstSpinFree)
        {
            // Past the free spin, just one of the two price buttons shows: the paid one when the
            // balance suffices, otherwise the one that opens the ticket reminder.
            FreeSpinButton?.SceneObject.SetActive(false);
            SpendMoneyToSpinButton?.SceneObject.SetActive(canPurchase);
            NotEnoughMoneyButton?.SceneObject.SetActive(!canPurchase);
        }
        else
        {
            FreeSpinButton?.SceneObject.SetActive(true);
            SpendMoneyToSpinButton?.SceneObject.SetActive(false);
        }
        var video = config.IsRewardVideoForSpin;
        var cooling = contexts.gameState.isGumballMachineRvSpinCooldownActive;
        // One of these three shows at a time: coins for a video when videos do not give spins,
        // otherwise the video spin, or its countdown while cooling.
        RvToGetMoneyButton?.SceneObject.SetActive(!video);
        RvToSpin?.SceneObject.SetActive(video && !cooling);
        RvCooldownButton?.SceneObject.SetActive(video && cooling);
        // Started only once per cooldown, so that repeated calls do not keep resetting the
        // half-second step. The first text is written right away rather than after half a second.
        if (cooling && !_cooldownLabelRunning)
        {
            _cooldownLabelRunning = true;
            _cooldownStep = 0;
            UpdateCooldownLabel();
        }
        else if (!cooling)
        {
            _cooldownLabelRunning = false;
        }
    }

    public void OnGumballMachineAnyRvSpinCooldownActive(GameStateEntity entity) => CheckButtonState();

    public void OnGumballMachineAnyRvSpinCooldownActiveRemoved(GameStateEntity entity) => CheckButtonState();

    /// <summary>The cooldown label steps every half second of real time.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (!_cooldownLabelRunning) return;
        _cooldownStep += (float)time.UnscaledDeltaTime;
        if (_cooldownStep < 0.5f) return;
        _cooldownStep = 0;
        // A second way to stop, for a cooldown that ended without CheckButtonState clearing the
        // flag.
        if (_contexts is not { gameState.isGumballMachineRvSpinCooldownActive: true })
        {
            _cooldownLabelRunning = false;
            return;
        }
        UpdateCooldownLabel();
    }

    private void UpdateCooldownLabel()
    {
        if (_contexts is not { gameState.hasGumballMachineRvSpinAvailableAt: true } contexts || RvCooldownRemainingLabel is null) return;
        // Recomputed from the end time at each step, so uneven frames add no error. Available at
        // 12:05:30 and now 12:01:10 leaves 4 minutes 20 seconds, shown as 04:20; a time already
        // past shows 00:00.
        var remaining = contexts.gameState.gumballMachineRvSpinAvailableAt.Value - TimeService.Instance.UtcNow;
        RvCooldownRemainingLabel.Text = contexts.app.Texts().GumballMachineNextSpinCooldownTime(FormatCooldown(remaining));
    }

    /// <summary>Two-digit minutes and seconds; whole hours are not shown.</summary>
    public static string FormatCooldown(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", Math.Max(0, remaining.Minutes), Math.Max(0, remaining.Seconds));

    private void SetTooltipText()
    {
        if (TicketReminderLabel is null || _contexts is not { } contexts) return;
        var dailyLevel = contexts.config.hasDailyQuestsConfig ? contexts.config.dailyQuests.DailyQuestsLevel : 0;
        // Levels still to go before the daily quests' level, less one: with that level at 10, 8
        // completed levels give 1 and the singular text, 7 give 2 and the plural, and 9 give 0 and
        // the general text. Without a daily quests config the result is negative and also takes
        // the general text.
        var n = dailyLevel - LevelService.CompletedLevels - 1;
        var texts = contexts.app.Texts();
        TicketReminderLabel.Text = n switch
        {
            1 => texts.GumballMachineGetMoreTicketsTooltipLevel(n.ToString(CultureInfo.InvariantCulture)),
            > 1 => texts.GumballMachineGetMoreTicketsTooltipLevelPlural(n.ToString(CultureInfo.InvariantCulture)),
            _ => texts["GumballMachine.GetMoreTicketsTooltip"],
        };
    }

    private void ShowTicketReminder()
    {
        // Needs a CanvasGroup on the tooltip's own scene object; without one no reminder is shown.
        if (TicketReminderTooltip is null || TicketReminderTooltip.SceneObject.GetComponent<CanvasGroup>() is not { } group) return;
        group.Alpha = 0;
        // A reminder still running is finished first; otherwise two sequences would drive the same
        // alpha and position.
        _ticketReminderSequence?.Complete();
        TicketReminderTooltip.AnchoredPosition = _tooltipPosition - new Vector2(0, 25);
        var sequence = UiTweens.Sequence();
        sequence.Append(group.DOFade(1, 0.25f));
        // The slide runs alongside the fade-in, covering the 25 units back to the resting place.
        // With the 2 second hold and the fade-out, a reminder lasts 2.5 seconds.
        sequence.Join(TicketReminderTooltip.DOAnchorPos(_tooltipPosition, 0.25f));
        sequence.AppendInterval(2f);
        sequence.Append(group.DOFade(0, 0.25f));
        _ticketReminderSequence = sequence;
    }

    protected override void OnDestroyed()
    {
        _spinSequence?.Kill();
        _resetSequence?.Kill();
        _ticketReminderSequence?.Complete();
        // Covers a spin still running at destruction. If deactivation already opened the popup,
        // _spining is false and no second one appears.
        OpenPopupIfSpinning();
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        if (_purchaser is not null) _purchaser.OnCurrencyUpdated -= CheckButtonState;
        _cooldownLabelRunning = false;
    }
}
