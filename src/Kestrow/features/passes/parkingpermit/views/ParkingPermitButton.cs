/*
 * Drives the permit's menu entry from shared game state. The base class creates the listener
 * entity, has Listen register this view on it and calls Refresh on activation; each event handler
 * also ends in Refresh, which re-reads the state instead of using the event's arguments. IsShown
 * decides both whether the content is visible and whether a tap opens the main screen.
 */
using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.Seasonal.Views;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Varnix;
using Kestrow.Views.Listeners;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The permit's entry button on the main menu: shown while the run lasts, with its countdown, the "new" badge until
/// the main screen was first opened and, after that, a dot while a reward or a level waits. It looks again when
/// enabled and when the run's availability, the completed levels, the two waiting flags or the countdown change.
/// </summary>
public sealed class ParkingPermitButton : ParkingPermitEntryButton,
    IAnyParkingPermitRewardAvailableListener, IAnyParkingPermitRewardAvailableRemovedListener,
    IAnyParkingPermitLevelAvailableListener, IAnyParkingPermitLevelAvailableRemovedListener,
    IAnyParkingPermitCooldownListener, IAnyParkingPermitBattlePassAvailableListener,
    IAnyParkingPermitBattlePassAvailableRemovedListener, IAnyCompletedLevelsListener
{
    public SceneObject? Notification;
    public UiLabel? SeasonEndLabel;
    public SceneObject? NewIconContainer;

    /// <summary>
    /// Starts at -1, which no countdown of zero or more truncates to, so the first one is written
    /// even when it is 0.
    /// </summary>
    private int _shownSeconds = -1;
    private IGroup<GameEntity>? _available;

    /// <summary>Where the permit's tokens fly while no popup is open.</summary>
    public RectTransform? FlyingParticleTarget;

    private PopupFreeFlyingTarget? _flyingTarget;

    public PopupFreeFlyingTarget? FlyingTarget => _flyingTarget;

    protected override void OnAdded()
    {
        // Must run first: it sets _contexts, which the flying target takes below, and calls
        // Listen, so registration happens before _flyingTarget exists.
        base.OnAdded();
        // The particle type and the target are passed as functions, so FlyingParticleTarget can
        // still be assigned after this view is added.
        _flyingTarget = new PopupFreeFlyingTarget(_contexts!, this, () => FlyingParticleTypeCollection.Token, () => FlyingParticleTarget);
    }

    /// <summary>
    /// Each registration needs its matching handler below; they are not removed one by one, because
    /// the base drops the whole listener entity on destruction.
    /// </summary>
    protected override void Listen(GameEntity listener)
    {
        listener.AddAnyParkingPermitRewardAvailableListener(this);
        listener.AddAnyParkingPermitRewardAvailableRemovedListener(this);
        listener.AddAnyParkingPermitLevelAvailableListener(this);
        listener.AddAnyParkingPermitLevelAvailableRemovedListener(this);
        listener.AddAnyParkingPermitCooldownListener(this);
        listener.AddAnyParkingPermitBattlePassAvailableListener(this);
        listener.AddAnyParkingPermitBattlePassAvailableRemovedListener(this);
        listener.AddAnyCompletedLevelsListener(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _flyingTarget?.Destroy();
        _flyingTarget = null;
    }

    public void OnAnyParkingPermitRewardAvailable(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitRewardAvailableRemoved(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitLevelAvailable(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitLevelAvailableRemoved(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitCooldown(GameEntity entity, double value) => Refresh();

    public void OnAnyParkingPermitBattlePassAvailable(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitBattlePassAvailableRemoved(GameEntity entity) => Refresh();

    public void OnAnyCompletedLevels(GameEntity entity, int value) => Refresh();

    public static bool IsShown(Contexts contexts)
    {
        if (!contexts.game.isParkingPermitBattlePassAvailable || !contexts.config.hasKestrowConfig) return false;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        // With a start level of 10, nine completed levels are enough, the same threshold at which
        // the start system begins the run; a missing count is taken as 0.
        return completed >= contexts.config.kestrow.ParkingPermitStartLevel - 1;
    }

    /// <summary>Something waits on the screen: a claimable reward or a level the tokens pay for.</summary>
    public static bool HasAttention(Contexts contexts) =>
        contexts.game.isParkingPermitLevelAvailable || contexts.game.GetGroup(GameMatcher.ParkingPermitRewardAvailable).count > 0;

    /// <summary>
    /// Comparing with true makes a missing store count as not seen, so the "new" badge shows.
    /// </summary>
    public static bool MainScreenSeen => ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.MainScreenSeen) == true;

    public override void Refresh()
    {
        if (_contexts is not { } contexts) return;
        var shown = IsShown(contexts);
        Content?.SetActive(shown);
        // While hidden, the badges and the label keep their last values; the next refresh that
        // shows the content updates them.
        if (!shown) return;
        var seen = MainScreenSeen;
        _available ??= contexts.game.GetGroup(GameMatcher.ParkingPermitRewardAvailable);
        // The dot needs the main screen seen and the badge below needs it unseen, so the two are
        // not shown together.
        Notification?.SetActive(seen && (contexts.game.isParkingPermitLevelAvailable || _available.count > 0));
        NewIconContainer?.SetActive(!seen);
        // The cast drops fractions, so 59.9 and 59.2 both give 59 and the text is rebuilt only
        // when the whole second changes. Without a cooldown the label keeps its last text.
        if (SeasonEndLabel is not null && contexts.game.hasParkingPermitCooldown && (int)contexts.game.parkingPermitCooldown.Value != _shownSeconds)
        {
            _shownSeconds = (int)contexts.game.parkingPermitCooldown.Value;
            SeasonEndLabel.Text = ParkingPermitUtils.Countdown(TimeSpan.FromSeconds(_shownSeconds));
        }
    }

    public override void Open(UiButtonBase? button = null)
    {
        // Checks the live state again rather than relying on the content's last visibility, so a
        // tap after the run has ended opens nothing.
        if (_contexts is { } contexts && IsShown(contexts)) OpenMainScreen(contexts);
    }

    /// <summary>The themed main screen, as a pooled screen.</summary>
    public static void OpenMainScreen(Contexts contexts) =>
        contexts.game.CreateGameScreen(ParkingPermitUtils.GetThemedAssetName(contexts, ParkingPermitMainScreenView.TemplateName), true);
}
