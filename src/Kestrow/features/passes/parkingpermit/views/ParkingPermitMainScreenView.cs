using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The permit's main screen: its reward track (a cell per level, top level first, with the free reward, the level
/// and the premium reward), the progress to the next level, the run's countdown and the way to premium. Showing it
/// turns the tokens held into levels.
/// </summary>
public sealed class ParkingPermitMainScreenView : ModalUiScreen, IModalDelegate, IFrameUpdatable, IAnyParkingPermitBattlePassPremiumClaimedListener,
    IAnyParkingPermitCooldownListener, IAnyParkingPermitRewardClaimEventListener
{
    public const string TemplateName = "ParkingPermitMainScreen";
    public const string CellTemplate = "ParkingPermitUIViewCell";

    public ParkingPermitProgressView? ProgressView;
    public ScrollRect? Scroll;

    /// <summary>The parent of the cells, inside <see cref="Scroll"/>.</summary>
    public Transform? ScrollRect;
    public UiLabel? TimerLabel;
    /// <summary>The countdown's pill, shown only while a run lasts: with no run it was an empty pill.</summary>
    public SceneObject? TimerState;
    public UiButtonBase? GetPremiumButton;
    public SceneObject? AllRewardCollected;
    public global::Kestrow.Features.Passes.Halloween.Views.HalloweenPassMainScreenTooltip? LevelTooltip;

    /// <summary>The long glide of the very first opening, top to bottom, and its ease.</summary>
    public float _fistScrollAnimationDurationSec = 3;

    public Ease _fistScrollAnimationEase = Ease.InCubic;

    /// <summary>A scroll place that is the track's top rather than a level's row.</summary>
    private const int Top = int.MaxValue;

    private readonly List<PermitRewardUiViewCell> _cells = new();
    private int _glideFrom;
    private int _glideTo;
    private float _glideDelay;
    private float _glideDuration;
    private Ease _glideEase = Ease.InCubic;
    private float _glideTime = -1;
    /// <summary>The row the track is to show once its rows are laid out (a new screen's rows have no place yet); -1: none.</summary>
    private int _jumpTo = -1;
    private int _shownSeconds = -1;

    public IReadOnlyList<PermitRewardUiViewCell> Cells => _cells;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = false;
        if (!entity.hasAnyParkingPermitBattlePassPremiumClaimedListener) entity.AddAnyParkingPermitBattlePassPremiumClaimedListener(this);
        if (!entity.hasAnyParkingPermitCooldownListener) entity.AddAnyParkingPermitCooldownListener(this);
        if (!entity.hasAnyParkingPermitRewardClaimEventListener) entity.AddAnyParkingPermitRewardClaimEventListener(this);
        var free = ParkingPermitUtils.Rewards(contexts, PermitType.Free);
        var premium = ParkingPermitUtils.Rewards(contexts, PermitType.Premium);
        if (_cells.Count == 0 && ScrollRect is not null)
        {
            for (var i = free.Count - 1; i >= 0; i--)
            {
                var cell = ParkingPermitTemplates.Cell(ScrollRect);
                cell.Setup(contexts, free[i], i, i < premium.Count ? premium[i] : null);
                _cells.Add(cell);
            }
        }
        ProgressView?.Setup(contexts);
        var levels = Math.Max(1, ParkingPermitUtils.Levels(contexts));
        SetScroll(Math.Min(levels - 1, ParkingPermitUtils.TokenLevel(contexts)));
        if (!contexts.gameState.isHalloweenPassIntroPopupSeen)
        {
            contexts.gameState.isHalloweenPassIntroPopupSeen = true;
            if (contexts.gameState.hasHalloweenPassIntroPopupShowAtLevel) contexts.gameState.RemoveHalloweenPassIntroPopupShowAtLevel();
        }
        if (ParkingPermitKeys.Store is { } store && !store.HasKey(ParkingPermitKeys.MainScreenSeen))
        {
            // From the top rewards down to the bottom of the track.
            SetScroll(Top);
            Glide(0, 0, _fistScrollAnimationDurationSec, _fistScrollAnimationEase);
            store.SetInt(ParkingPermitKeys.MainScreenSeen, 1);
        }
        WriteTimer();
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts) return;
        UpdateGetAllState();
        if (contexts.game.isParkingPermitLevelAvailable)
        {
            ParkingPermitTokens.Advance(contexts);
            var levels = Math.Max(1, ParkingPermitUtils.Levels(contexts));
            Glide(Math.Min(levels - 1, ParkingPermitUtils.TokenLevel(contexts)), 0.25f, 1);
            ProgressView?.Setup(contexts);
        }
        LevelTooltip?.SceneObject.SetActive(ParkingPermitUtils.TokenLevel(contexts) < ParkingPermitUtils.Levels(contexts) - 1);
        LevelTooltip?.ResetContent();
        CheckAll();
    }

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        if (_contexts is { } contexts) ProgressView?.Setup(contexts);
    }

    public void AddListeners() => GetPremiumButton?.AddClickListener(OpenOffer);

    public void RemoveListeners() => GetPremiumButton?.RemoveClickListener(OpenOffer);

    public void OpenOffer(UiButtonBase? _ = null)
    {
        if (_contexts is { } contexts) contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, HalloweenPassTemplates.OfferPopup), false);
    }

    public void OnAnyParkingPermitBattlePassPremiumClaimed(GameEntity entity)
    {
        CheckAll();
        UpdateGetAllState();
        // A claim of everything raises the level while the screen may show with nothing over it (a grant at the
        // store's sync): the header follows at once rather than keep the old level until the next opening.
        if (_contexts is { } contexts) ProgressView?.Setup(contexts);
    }

    public void OnAnyParkingPermitCooldown(GameEntity entity, double value)
    {
        if (value != 0) WriteTimer();
    }

    public void OnAnyParkingPermitRewardClaimEvent(GameEntity entity) => UpdateGetAllState();

    /// <summary>Premium is offered while some reward is still to claim; else the "all collected" note shows.</summary>
    public void UpdateGetAllState()
    {
        if (_contexts is not { } contexts) return;
        var open = ParkingPermitUtils.AllRewards(contexts).Any(r => r.parkingPermitRewardData.Value.Type != ParkingPermitRewardType.Empty && ParkingPermitUtils.State(r) != ParkingPermitRewardState.Claimed);
        GetPremiumButton?.SceneObject.SetActive(open);
        AllRewardCollected?.SetActive(!open);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (Scroll is null) return;
        if (_glideTime >= 0)
        {
            _glideTime += time.UnscaledDeltaTime;
            var t = _glideDuration <= 0 ? 1 : Math.Clamp((_glideTime - _glideDelay) / _glideDuration, 0, 1);
            var from = PositionOf(_glideFrom);
            Scroll.VerticalNormalizedPosition = from + (PositionOf(_glideTo) - from) * Easing.Evaluate(_glideEase, t);
            if (t < 1) return;
            _glideTime = -1;
            _jumpTo = _glideTo;
        }
        if (_jumpTo < 0 || !LaidOut) return;
        Scroll.VerticalNormalizedPosition = PositionOf(_jumpTo);
        _jumpTo = -1;
    }

    /// <summary>Whether the rows have their places from a layout (until then the track has nothing to scroll).</summary>
    private bool LaidOut => Scroll?.Content is { } content && content.Rect.Height > Scroll.RectTransform.Rect.Height;

    /// <summary>
    /// The scroll position (0 bottom, 1 top) that shows <paramref name="level"/>'s row in the middle of the track, as
    /// near as the ends allow; <see cref="Top"/> is the top. Read from the last layout: before one, the level's share
    /// of the track.
    /// </summary>
    private float PositionOf(int level)
    {
        if (level == Top) return 1;
        var index = _cells.Count - 1 - level;
        if (Scroll is not { Content: { } content } || !LaidOut || index < 0 || index >= _cells.Count)
            return (float)level / Math.Max(1, ParkingPermitUtils.Levels(_contexts!));
        var viewport = Scroll.RectTransform;
        var scale = viewport.ScreenScale.Y;
        if (scale <= 0) return Scroll.VerticalNormalizedPosition;
        var limit = content.Rect.Height - viewport.Rect.Height;
        // How far below the track's middle the row lies now, in canvas units: scrolling that much further brings it there.
        var below = (viewport.ScreenRect.Center.Y - _cells[index].SceneObject.RectTransform().ScreenRect.Center.Y) / scale;
        return 1 - Math.Clamp((Scroll.ScrollOffset.Y + below) / limit, 0, 1);
    }

    private void CheckAll()
    {
        foreach (var cell in _cells) cell.CheckStatus();
    }

    private void WriteTimer()
    {
        if (_contexts is not { } contexts) return;
        TimerState?.SetActive(contexts.game.hasParkingPermitCooldown);
        if (TimerLabel is null || !contexts.game.hasParkingPermitCooldown) return;
        var seconds = (int)contexts.game.parkingPermitCooldown.Value;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimerLabel.Text = ParkingPermitUtils.Countdown(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Shows <paramref name="level"/>'s row (or the top) now, or once the rows are laid out.</summary>
    private void SetScroll(int level)
    {
        _glideTime = -1;
        _jumpTo = level;
        if (Scroll is not null && LaidOut)
        {
            Scroll.VerticalNormalizedPosition = PositionOf(level);
            _jumpTo = -1;
        }
    }

    /// <summary>Glides from the row shown (or to be shown) to <paramref name="level"/>'s row.</summary>
    private void Glide(int level, float delay, float duration, Ease ease = Ease.InCubic)
    {
        _glideEase = ease;
        _glideFrom = _jumpTo >= 0 ? _jumpTo : _glideTime >= 0 ? _glideTo : NearestLevel();
        _glideTo = level;
        _glideDelay = delay;
        _glideDuration = duration;
        _glideTime = 0;
        _jumpTo = -1;
    }

    /// <summary>The level whose row lies nearest the track's middle now.</summary>
    private int NearestLevel()
    {
        if (Scroll is null || _cells.Count == 0) return 0;
        var middle = Scroll.RectTransform.ScreenRect.Center.Y;
        var nearest = _cells.MinBy(c => Math.Abs(c.SceneObject.RectTransform().ScreenRect.Center.Y - middle))!;
        return _cells.Count - 1 - _cells.IndexOf(nearest);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        foreach (var cell in _cells) cell.Unlink();
        foreach (var cell in _cells) cell.SceneObject.Destroy();
        _cells.Clear();
        base.OnDestroyed(entity);
    }
}
