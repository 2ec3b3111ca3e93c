/*
 * Shows the multiplier segments and turns a press on one of two buttons into a payment. Link
 * attaches the bar to an entity whose state holds the current multiplier and index; each state
 * change comes back through OnInteractiveCoinMultiplierState, which repaints the segments and the
 * video button. Decline pays at once, while Watch waits, shows the video and then either claims or
 * resumes. Both raise their event only after paying, so subscribers just move the flow on.
 * Subclasses change what is paid or reported by overriding Collect and Track.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Core.Numbers;
using Kestrow.Levels.Counters.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Core;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>
/// The multiplier bar: a row of segments with a sweeping highlight, a video button that pays the coins times the
/// segment under the highlight and a decline button that pays them plain. The decline button becomes usable 3.5 s
/// after <see cref="Link"/>, the video button when the host calls <see cref="AddRvButtonListener"/>. Either payment
/// stops the highlight and disables both buttons; a video without reward sets the highlight going again.
/// </summary>
public class InteractiveCoinMultiplierView : EngineView, IInteractiveCoinMultiplierStateListener
{
    public const float CancelDelay = 3.5f;
    /// <summary>
    /// Seconds between the press on the video button and the request for the video.
    /// </summary>
    public const float VideoDelay = 0.5f;
    public const string AdFeature = "coin_multiplier";
    /// <summary>
    /// Also used by the token bar to report its fixed coin reward.
    /// </summary>
    public const string DeclineLocation = "level_end";

    /// <summary>
    /// Filled in by the template before the first Link. Missing buttons, labels and overlays are
    /// skipped, but building segments needs a fitting factory or the middle one.
    /// </summary>
    public RectTransform? pieceContainer;
    public UiButtonBase? rvButton;
    public UiButtonBase? cancelButton;
    public UiLabel? rvButtonMultiplierLabel;
    public UiLabel? rvButtonCoinLabel;
    public UiLabel? cancelButtonCoinLabel;
    public LayoutGroup? rvButtonCoinContainer;
    public CanvasGroup? canvasGroup;
    public SceneObject? rvOverlay;
    public SceneObject? cancelOverlay;
    public Func<Transform, InteractiveCoinMultiplierPiece>? FirstPieceTemplate;
    public Func<Transform, InteractiveCoinMultiplierPiece>? MiddlePieceTemplate;
    public Func<Transform, InteractiveCoinMultiplierPiece>? LastPieceTemplate;
    public List<Color> colors = new();

    /// <summary>
    /// Null until the first Link, then kept, so linking again reuses the same segments.
    /// </summary>
    private InteractiveCoinMultiplierPiece[]? _pieces;
    /// <summary>
    /// The pending steps are held so that Unlink can stop them before they act on a bar that has
    /// been let go.
    /// </summary>
    private Tween? _cancelDelay;
    private Tween? _videoDelay;
    private Tween? _cancelFade;

    public event Action? OnSuccess;
    public event Action? OnCancel;

    /// <summary>Coins that replace the level-end coins as the base amount when 1 or more.</summary>
    public int CustomEndCurrency { get; set; }

    /// <summary>Ad location of the video and tracking location of the multiplied payment.</summary>
    public string MultiplierLocation { get; set; } = "";

    /// <summary>The ad service of the video button; the app's own unless a test sets one.</summary>
    public IAdService? Ads { get; set; }

    public CanvasGroup? CanvasGroup => canvasGroup;

    public IReadOnlyList<InteractiveCoinMultiplierPiece> Pieces => _pieces ?? [];

    /// <summary>
    /// Worked out at each use. With 120 level-end coins, a custom value of 0 gives 120 and one of
    /// 300 gives 300.
    /// </summary>
    public int BaseAmount => CustomEndCurrency >= 1 ? CustomEndCurrency : LevelEndCurrency;

    protected virtual int LevelEndCurrency => Game is { hasLevelEndCurrency: true } game ? game.levelEndCurrency.Value : 0;

    private GameContext? Game => _contexts?.game;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Undoes the disabled state that a payment leaves behind when the bar is used again.
        SetButtons(true);
        rvButton?.SceneObject.SetActive(true);
        entity.AddInteractiveCoinMultiplierStateListener(this);
        _pieces ??= BuildPieces(contexts.game.hasInteractiveCoinMultiplierMultipliers ? contexts.game.interactiveCoinMultiplierMultipliers.Value : []);

        // Clearing first keeps a reused bar from paying twice for one press. It also means
        // AddRvButtonListener has to come after Link.
        rvButton?.RemoveAllClickListeners();
        cancelButton?.RemoveAllClickListeners();
        var cancelGroup = cancelButton?.SceneObject.GetOrAddComponent<CanvasGroup>();
        if (cancelGroup is not null) cancelGroup.Alpha = 0f;
        UiTweens.KillAndClear(ref _cancelDelay);
        // The amount is read when the delay ends, not now, because a popup may set
        // CustomEndCurrency in Show, after Link. The listener is added as the one second fade
        // starts, so the button already reacts while fading in.
        _cancelDelay = UiTweens.Manager.DelayedCall(CancelDelay, () =>
        {
            if (cancelButtonCoinLabel is not null) cancelButtonCoinLabel.Text = BaseAmount.ToString(CultureInfo.InvariantCulture);
            if (cancelGroup is not null) _cancelFade = cancelGroup.DOFade(1f, 1f).SetUpdate(true);
            cancelButton?.AddClickListener(Decline);
        });
    }

    /// <summary>
    /// A video still waiting for its delay is never requested after this. The listener is removed
    /// only from an entity that is still enabled, since the entity may be destroyed before the bar
    /// is unlinked.
    /// </summary>
    public override void Unlink()
    {
        UiTweens.KillAndClear(ref _cancelDelay);
        UiTweens.KillAndClear(ref _videoDelay);
        UiTweens.KillAndClear(ref _cancelFade);
        if (_linkedEntity is { isEnabled: true, hasInteractiveCoinMultiplierStateListener: true } entity)
            entity.RemoveInteractiveCoinMultiplierStateListener(this);
        base.Unlink();
    }

    /// <summary>Drops every subscriber of <see cref="OnSuccess"/> and <see cref="OnCancel"/>.</summary>
    public void RemoveResultListeners()
    {
        OnSuccess = null;
        OnCancel = null;
    }

    /// <summary>
    /// Meant to be called once after each Link; the popups do so when their entrance has finished,
    /// so an earlier press does nothing.
    /// </summary>
    public void AddRvButtonListener() => rvButton?.AddClickListener(Watch);

    /// <summary>
    /// With index 2 of five, segments 0, 1, 3 and 4 are dimmed and segment 3 shows its edge. At the
    /// last index there is no next segment, so no edge is shown.
    /// </summary>
    public virtual void OnInteractiveCoinMultiplierState(GameEntity entity, int multiplierValue, int index)
    {
        var pieces = Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].SetEdgeVisible(false);
            pieces[i].SetOverlayActive(i != index);
        }
        var next = index + 1;
        if (next >= 0 && next < pieces.Count) pieces[next].SetEdgeVisible(true);
        if (rvButtonMultiplierLabel is not null) rvButtonMultiplierLabel.Text = CurrencyTexts.GetMultiplierLabel(multiplierValue);
        if (rvButtonCoinLabel is not null) rvButtonCoinLabel.Text = RewardMath.Multiply(BaseAmount, multiplierValue).ToString(CultureInfo.InvariantCulture);
        // Comes after the new text, because a longer number needs more room.
        rvButtonCoinContainer?.Rebuild();
    }

    /// <summary>Collects <paramref name="amount"/> coins flying from a screen point (pixels, origin bottom-left).</summary>
    protected virtual void Collect(Vector2 screenPosition, int amount)
    {
        StoreLevelEndAheadSystem.SettleLevelEndCoins();
        Game!.CollectCurrencyAt(CurrencyService.GoldCurrencyId, screenPosition, amount);
    }

    /// <summary>
    /// The balance passed in must already include the amount. A multiplier of 0 marks a plain
    /// payment.
    /// </summary>
    protected virtual void Track(int amount, int balance, int multiplier, string location) =>
        Tracking.Instance?.TrackCurrencyReceived(location, amount, balance, LevelNumber().ToString(CultureInfo.InvariantCulture),
            CurrencyTrackingExtension.SoftCurrency, new Parameter("multiplier", multiplier));

    /// <summary>The boss number on a boss level, else the 1-based main-track number, else the level's own 1-based index.</summary>
    protected int LevelNumber()
    {
        // The completed count does not include the level being played: 12 completed gives 13 on a
        // normal level. The boss branch turns that same number into a position among the boss
        // levels.
        var game = Game!;
        var completed = game.CompletedLevelsOrDefault(0);
        var type = game.LevelTypeOrDefault(null);
        if (type == "Boss")
        {
            var config = _contexts!.config.kestrow;
            return (completed + 1).GetIndexInIntervalSequence(config.BossStartLevel, config.BossLevelCadence) + 1;
        }
        if (type == LevelService.Normal) return completed + 1;
        return game.CurrentLevelOrDefault(0) + 1;
    }

    /// <summary>
    /// Stopping first shuts out a second press. Tracking runs before the coins are credited, so the
    /// new balance is computed: 1000 held and 120 paid is reported as 1120.
    /// </summary>
    private void Decline(UiButtonBase button)
    {
        Stop();
        var amount = BaseAmount;
        Track(amount, RewardMath.Add(amount, Balance), 0, DeclineLocation);
        Collect(ScreenPoint(cancelButton), amount);
        OnCancel?.Invoke();
    }

    private void Watch(UiButtonBase button)
    {
        // Freezes the highlight before the multiplier is read for the ad's parameters.
        Stop();
        var multiplier = _linkedEntity!.interactiveCoinMultiplierState.MultiplierValue;
        UiTweens.KillAndClear(ref _videoDelay);
        _videoDelay = UiTweens.Manager.DelayedCall(VideoDelay, () =>
            (Ads ?? AdService.Instance).ShowRewardedVideo(
                new AdCallParameters(AdFeature, MultiplierLocation, string.Format(CultureInfo.InvariantCulture, "Multiplier={0}", multiplier)),
                rewarded =>
                {
                    // Without a reward nothing is paid and both buttons open again, so the player
                    // can retry or decline.
                    if (!rewarded)
                    {
                        Resume();
                        return;
                    }
                    Claim();
                    OnSuccess?.Invoke();
                },
                Resume));
    }

    /// <summary>
    /// Runs while the highlight is still stopped. A base of 120 on an x3 segment pays 360, and a
    /// balance of 1000 is reported as 1360.
    /// </summary>
    private void Claim()
    {
        var multiplier = _linkedEntity!.interactiveCoinMultiplierState.MultiplierValue;
        var amount = RewardMath.Multiply(BaseAmount, multiplier);
        Track(amount, RewardMath.Add(amount, Balance), multiplier, MultiplierLocation);
        Collect(ScreenPoint(rvButton), amount);
    }

    /// <summary>Stops the highlight and disables both buttons under their overlays.</summary>
    private void Stop()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isInteractiveCoinMultiplierMoving = false;
        SetButtons(false);
    }

    /// <summary>
    /// May run before the decline delay has ended; the decline button is then enabled but has no
    /// listener until the delay fires.
    /// </summary>
    private void Resume()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isInteractiveCoinMultiplierMoving = true;
        SetButtons(true);
    }

    /// <summary>
    /// Switches buttons and overlays together, so a button is dimmed exactly while it is disabled.
    /// </summary>
    private void SetButtons(bool usable)
    {
        if (rvButton is not null) rvButton.IsInteractable = usable;
        if (cancelButton is not null) cancelButton.IsInteractable = usable;
        rvOverlay?.SetActive(!usable);
        cancelOverlay?.SetActive(!usable);
    }

    private InteractiveCoinMultiplierPiece[] BuildPieces(int[] multipliers)
    {
        var pieces = new InteractiveCoinMultiplierPiece[multipliers.Length];
        var parent = pieceContainer?.Transform ?? Transform;
        for (var i = 0; i < multipliers.Length; i++)
        {
            // The first test wins, so a single multiplier gets the first template. An end without
            // its own template falls back to the middle one.
            var template = i == 0 ? FirstPieceTemplate : i == multipliers.Length - 1 ? LastPieceTemplate : MiddlePieceTemplate;
            var piece = (template ?? MiddlePieceTemplate ?? throw new InvalidOperationException("The multiplier bar has no segment template."))(parent);
            piece.SetText(CurrencyTexts.Multiplier(multipliers[i]));
            // The count check also avoids a modulo by zero when there are no colours.
            if (colors.Count > 0) piece.SetColor(colors[i % colors.Count]);
            pieces[i] = piece;
        }
        // Done once all segments are in the row, so they are laid out together.
        pieceContainer?.SceneObject.GetComponent<LayoutGroup>()?.Rebuild();
        return pieces;
    }

    private static int Balance => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    /// <summary>
    /// The centre of the button on screen, where the coins start flying; without a button they
    /// start at the screen's origin.
    /// </summary>
    private static Vector2 ScreenPoint(SceneComponent? widget) => widget is null ? Vector2.Zero : widget.SceneObject.RectTransform().ScreenRect.Center;
}
