/*
 * Shows the summed gain of the ready areas times a multiplier, and pays it out after a rewarded
 * video. OnAdded creates a game entity of its own and links the view to it; the ready,
 * no-longer-ready and deselected events then arrive through that entity until OnDestroyed destroys
 * it. Visibility and amount both derive from one group of areas that are ready and have a gain, so
 * Link must fetch that group before the first update. A click runs CollectAll, and Collect does
 * the payout only when the video reports success. Subclasses can change the multiplier, the offer
 * and the hiding.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle screen's offer to collect every ready area at once, multiplied by <c>CollectAllMultiplier</c>, for a
/// rewarded video. It fades in while an area is ready and out when none is; it shows the multiplied total.
/// </summary>
public class IdleCollectAllButton : EngineView, IAnyIdleAreaReadyToCollectListener, IAnyIdleAreaReadyToCollectRemovedListener, IAnyIdleAreaSelectedRemovedListener
{
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? _canvasGroup;
    public UiButtonBase? _button;
    public UiLabel? _amount;
    public UiLabel? _multiplier;

    /// <summary>
    /// Null until the first UpdateVisible after Link, so that pass is applied whichever way it
    /// turns out.
    /// </summary>
    private bool? _visible;
    private Tween? _showHideTween;
    private Varnix.IGroup<GameEntity>? _readyToCollectGroup;
    /// <summary>
    /// Refilled from the group by both GetTotalAmount and Collect, so its content should not be
    /// relied on between calls.
    /// </summary>
    private readonly List<GameEntity> _readyToCollectBuffer = new();

    public bool? Visible => _visible;

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        Link(contexts, contexts.game.CreateEntity());
        _button?.AddClickListener(_ => CollectAll());
    }

    /// <summary>The factor the collected total is multiplied by.</summary>
    protected virtual int Multiplier(Contexts contexts) => contexts.config.idle.CollectAllMultiplier;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _readyToCollectGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleAreaReadyToCollect, GameMatcher.IdleAreaCurrencyGain));
        ShowMultiplier(contexts);
        entity.AddAnyIdleAreaReadyToCollectListener(this);
        entity.AddAnyIdleAreaReadyToCollectRemovedListener(this);
        entity.AddAnyIdleAreaSelectedRemovedListener(this);
        // Starts transparent with an unknown state. Null equals neither true nor false, so the
        // UpdateVisible below gets past its early return and also sets whether the button can be
        // pressed.
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
        _visible = null;
        UpdateVisible();
        UpdateAmount();
    }

    protected virtual void ShowMultiplier(Contexts contexts)
    {
        if (_multiplier is null) return;
        var multiplier = Multiplier(contexts).ToString(CultureInfo.InvariantCulture);
        // Without a localization the text key itself is shown.
        _multiplier.Text = contexts.app.hasLocalization ? contexts.app.localization.value.IdleCollectAll(multiplier) : "Idle.CollectAll";
    }

    public void OnAnyIdleAreaReadyToCollect(GameEntity entity)
    {
        UpdateVisible();
        UpdateAmount();
    }

    public void OnAnyIdleAreaReadyToCollectRemoved(GameEntity entity)
    {
        UpdateVisible();
        UpdateAmount();
    }

    /// <summary>
    /// Only the amount is refreshed here; visibility is left as it was.
    /// </summary>
    public void OnAnyIdleAreaSelectedRemoved(GameEntity entity) => UpdateAmount();

    /// <summary>Whether the button is offered at all; a ready area alone shows it when it is.</summary>
    protected virtual bool Offered(Contexts contexts) => true;

    /// <summary>Whether the button's object goes inactive once it has faded out (and comes back when it shows).</summary>
    protected virtual bool DeactivatesWhenHidden => false;

    public void UpdateVisible()
    {
        var visible = _readyToCollectGroup is { count: > 0 } && _contexts is { } contexts && Offered(contexts);
        // Repeated events with an unchanged result stop here, so a running fade is not restarted
        // by each further area that becomes ready.
        if (_visible == visible) return;
        _visible = visible;
        if (visible && DeactivatesWhenHidden) SceneObject.SetActive(true);
        // Drops the previous fade before starting another, so that a fade-out and its deactivation
        // do not work against a new fade-in.
        UiTweens.KillAndClear(ref _showHideTween);
        if (_canvasGroup is not null)
        {
            _showHideTween = _canvasGroup.DOFade(visible ? 1 : 0, FadeSeconds).SetUpdate(true);
            if (!visible && DeactivatesWhenHidden) _showHideTween.OnComplete(() => SceneObject.SetActive(false));
        }
        else if (!visible && DeactivatesWhenHidden) SceneObject.SetActive(false);
        // Takes effect at once, not at the end of the fade: a button fading out can no longer be
        // pressed.
        if (_button is not null) _button.IsInteractable = visible;
    }

    /// <summary>
    /// Sums the gains before the multiplier. Ready areas with gains of 30 and 45 give 75, which
    /// UpdateAmount shows as 150 at a multiplier of 2. Returns 0 before Link.
    /// </summary>
    public int GetTotalAmount()
    {
        if (_readyToCollectGroup is null) return 0;
        _readyToCollectGroup.GetEntities(_readyToCollectBuffer);
        var total = 0;
        foreach (var area in _readyToCollectBuffer) total += area.idleAreaCurrencyGain.Value;
        return total;
    }

    public virtual void UpdateAmount()
    {
        if (_amount is not null && _contexts is { } contexts)
            _amount.Text = (Multiplier(contexts) * GetTotalAmount()).ToString(CultureInfo.InvariantCulture);
    }

    public virtual void CollectAll()
    {
        if (_contexts is not { } contexts) return;
        // Without an ad service the click does nothing. The multiplier and the ready areas are
        // read when the video succeeds, not at the click, so the payout can differ from the amount
        // shown when it started.
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("idle", "idle_collect_all"), success =>
        {
            if (success) Collect(contexts, Multiplier(contexts), "idle_all");
        }, null);
    }

    /// <summary>Collects every ready area at once, <paramref name="multiplier"/> times over; every cycle restarts at the same instant.</summary>
    protected void Collect(Contexts contexts, int multiplier, string location)
    {
        var now = TimeService.Instance.UtcNow;
        IdleCollect.Feedback(contexts);
        _readyToCollectGroup?.GetEntities(_readyToCollectBuffer);
        foreach (var area in _readyToCollectBuffer) area.ReplaceIdleLastCollected(now);
        // The same multiplied amount goes to the payout, the count and the tracking call, which
        // keeps the three in agreement.
        var amount = multiplier * GetTotalAmount();
        var position = _button?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, position, amount);
        IdleCollect.Count(contexts, amount);
        Tracking.Instance?.TrackCurrencyReceived(location, amount, BackendService.Instance.GetWallet()?.GetBalance(IdleService.SoftCurrency) ?? 0, "",
            CurrencyTrackingExtension.SoftCurrency);
    }

    protected override void OnDestroyed()
    {
        // The fade is stopped first because it acts on this view's canvas group. The entity
        // belongs to this view, so it is destroyed too, after unlinking, unless it is already
        // disabled.
        UiTweens.KillAndClear(ref _showHideTween);
        if (_linkedEntity is { isEnabled: true } entity)
        {
            Unlink();
            entity.Destroy();
        }
    }
}
