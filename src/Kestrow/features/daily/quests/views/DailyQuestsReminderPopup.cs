using Kestrow.Features.Idle.Views;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Views;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The once-only hint at the tasks button: the screen darkens around it, a bubble explains the tasks, and the button
/// opens them; a tap anywhere else lets the hint fade, and it closes when the bubble hides. While the island is open,
/// which has no tasks button, the hint waits unseen and lets taps through, its timing held, until the menu or the
/// level shows again.
/// </summary>
public class DailyQuestsReminderPopup : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    /// <summary>Where the bubble's centre sits from the tasks button's.</summary>
    public static readonly Vector2 BubbleOffset = new(-380, 0);

    public UiButtonBase? Button;
    public UiImage? InteractableImage;
    public CutoutMaskUI? CutoutMaskUI;
    public InfoPopupView? InfoPopupView;

    private bool _isVisible;
    private bool _waiting;
    private Sequence? _fadeSequence;
    private Sequence? _infoSequence;

    /// <summary>Whether the hint still catches taps: false once a tap beside the button has let it fade.</summary>
    public bool IsVisible => _isVisible;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
        ShowHint(contexts);
    }

    /// <summary>The hint's course: the darkening fades in and out again, and the bubble shows its time, then the popup closes.</summary>
    private void ShowHint(Contexts contexts)
    {
        _isVisible = true;
        if (InteractableImage is not null) InteractableImage.Image.RaycastTarget = true;
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        if (CutoutMaskUI is { } mask)
        {
            mask.Color = MaskColour.WithAlpha(0);
            _fadeSequence = UiTweens.Sequence().Insert(0, mask.DOFade(0.5f, 1f)).Insert(1.5f, mask.DOFade(0, 1f)).SetTarget(this);
        }
        InfoPopupView?.InterruptTweens();
        _infoSequence = UiTweens.Sequence().InsertCallback(1f, () =>
        {
            if (InfoPopupView is { } info) info.ShowAndAutoHideAfter(5f, _ => Close());
            else Close();
        }).SetTarget(this);
        _waiting = false;
        WaitAway(contexts);
    }

    /// <summary>Hides the hint and holds its fades while the island is open; shows it and lets them run on once it has closed.</summary>
    private bool WaitAway(Contexts contexts)
    {
        var away = contexts.game.isIdleWorld;
        if (away == _waiting) return away;
        _waiting = away;
        foreach (var part in new SceneComponent?[] { InteractableImage, CutoutMaskUI, Button, InfoPopupView })
            part?.SceneObject.SetActive(!away);
        foreach (var sequence in new[] { _fadeSequence, _infoSequence })
        {
            if (away) sequence?.Pause();
            else sequence?.Play();
        }
        InfoPopupView?.SetPaused(away);
        ForgetPlace();
        return away;
    }

    protected override bool HearsActivation => true;

    /// <summary>The button answers while the popup is enabled.</summary>
    protected override void OnActivated()
    {
        Button?.RemoveClickListener(OnClick);
        Button?.AddClickListener(OnClick);
    }

    protected override void OnDeactivated() => Button?.RemoveClickListener(OnClick);

    /// <summary>The button is wired on enable and disable instead.</summary>
    public void AddListeners()
    {
    }

    public void RemoveListeners()
    {
    }

    /// <summary>
    /// The engine's click on the tap catcher, beside the button: the darkening fades from where it stands and the button stops
    /// answering; the bubble still closes the popup.
    /// </summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!_isVisible) return;
        Button?.RemoveClickListener(OnClick);
        _isVisible = false;
        if (InteractableImage is not null) InteractableImage.Image.RaycastTarget = false;
        UiTweens.KillAndClear(ref _fadeSequence);
        if (CutoutMaskUI is { } mask)
        {
            mask.Color = MaskColour.WithAlpha(mask.Color.A);
            _fadeSequence = UiTweens.Sequence().Append(mask.DOFade(0, 1f)).SetTarget(this);
        }
    }

    /// <summary>The darkening takes the tap catcher's colour.</summary>
    private Color MaskColour => InteractableImage?.Color ?? Color.Black;

    public virtual void OnClick(UiButtonBase button)
    {
        _contexts?.game.CreateGameScreen(DailyQuestViews.DailyPopup, false);
        InfoPopupView?.InterruptTweens();
        Close();
    }

    protected void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    /// <summary>
    /// The lit button and the bubble stay over the main menu's tasks button, wherever the menu puts it; over a level
    /// (the hint comes with the level that unlocks the tasks) they stand together where they cover no car and no part
    /// of the HUD, at the menu's height when that is clear, else higher or lower.
    /// </summary>
    public virtual void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || WaitAway(contexts)) return;
        Place(contexts);
    }

    /// <summary>Where the lit button and the bubble stand this frame; a reminder of another button puts them by its own.</summary>
    protected virtual void Place(Contexts contexts)
    {
        if (MainMenuViewNew.FindOpen(contexts) is { } menu && menu.SceneObject.GetComponentInChildren<DailyQuestsButton>() is { Button: { } target })
        {
            KeepAbove(menu.SceneObject);
            CutoutReminderPopup.LayOver(Button, target, InfoPopupView?.SceneObject.RectTransform(), BubbleOffset);
            ForgetPlace();
            return;
        }
        PlaceOverLevel(contexts);
    }

    /// <summary>A menu opened after the hint (back from the island, or from the bar) would be drawn over its bubble: the hint goes on top.</summary>
    private void KeepAbove(SceneObject menu)
    {
        var (mine, theirs) = (SceneObject.Transform, menu.Transform);
        if (theirs.Parent == mine.Parent && menu.Scene == SceneObject.Scene && theirs.SiblingIndex > mine.SiblingIndex) mine.SetAsLastSibling();
    }

    /// <summary>The heights the pair tries over a level, in canvas units from the menu's: nearest first, down to the bottom buttons.</summary>
    private static readonly float[] Heights = [.. Enumerable.Range(-10, 15).Select(k => k * 130f).OrderBy(MathF.Abs)];

    private readonly List<RectF> _obstacles = new();
    private readonly List<RectF> _shownParts = new();
    private readonly List<RectF> _placedAround = new();
    private (Vector3, Vector2, int) _placedFor;

    /// <summary>The next frame over a level places the pair afresh.</summary>
    private void ForgetPlace()
    {
        _placedFor = default;
        _placedAround.Clear();
    }

    /// <summary>
    /// Places the pair when the camera, the window or the count of cars has changed, or when a HUD part or a button
    /// has come, gone or moved since: the menu bar slides in after the hint has opened, and a place chosen before
    /// it came lay under it.
    /// </summary>
    private void PlaceOverLevel(Contexts contexts)
    {
        if (!contexts.game.hasCamera || Button is null || InfoPopupView is null || SceneObject.RectTransform() is not { } root) return;
        var camera = contexts.game.camera.Value;
        var host = GameHost.Current!;
        var key = (camera.Transform.Position, camera.PixelSize, contexts.game.GetGroup(GameMatcher.CarId).count);
        _shownParts.Clear();
        ClearSpot.AddHudParts(contexts.game, _shownParts);
        ClearSpot.AddButtons(host, SceneObject, _shownParts);
        if (key == _placedFor && _shownParts.SequenceEqual(_placedAround)) return;
        _placedFor = key;
        _placedAround.Clear();
        _placedAround.AddRange(_shownParts);
        var button = Button.SceneObject.RectTransform();
        var bubble = InfoPopupView.SceneObject.RectTransform();
        button.AnchoredPosition = DailyMenuButtons.QuestsButtonPosition;
        bubble.AnchoredPosition = DailyMenuButtons.QuestsButtonPosition + BubbleOffset;
        UiModule.For(host).UpdateLayout();
        var pair = button.ScreenRect.Union(bubble.ScreenRect);
        _obstacles.Clear();
        ClearSpot.AddCars(contexts.game, camera, _obstacles);
        _obstacles.AddRange(_shownParts);
        var window = new RectF(0, 0, camera.PixelSize.X, camera.PixelSize.Y);
        var dy = ClearSpot.PickOffset(pair, Heights, MathF.Abs(root.ScreenScale.Y), _obstacles, window);
        button.AnchoredPosition += new Vector2(0, dy);
        bubble.AnchoredPosition += new Vector2(0, dy);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        InfoPopupView?.InterruptTweens();
        base.OnDestroyed(entity);
    }

    /// <summary>A reminder's root with its view, the tap catcher and the darkening over the screen; the button and the bubble come next.</summary>
    public static (SceneObject Root, T View) CreateShell<T>(string name) where T : DailyQuestsReminderPopup, new()
    {
        var root = UiKit.Root(name);
        // Built switched off, as every part is in place by the time it is first switched on: the enabling then wires the button.
        root.SetActive(false);
        var view = root.AddComponent<T>();
        root.AddComponent<UiPopup>().Animate = false;
        var centre = new Vector2(0.5f, 0.5f);
        var tap = UiKit.Image(root.Transform, "Interactable", centre, Vector2.One, Vector2.Zero, Color.Black.WithAlpha(0));
        tap.SceneObject.RectTransform().Stretch();
        tap.Image.RaycastTarget = true;
        tap.SceneObject.AddComponent<InteractableClick>().Popup = view;
        view.InteractableImage = tap;
        var overlay = UiKit.Node(root.Transform, "Mask", centre, Vector2.One);
        overlay.RectTransform().Stretch();
        var mask = overlay.AddComponent<CutoutMaskUI>();
        (mask.RaycastTarget, mask.Color) = (false, Color.Black.WithAlpha(0));
        view.CutoutMaskUI = mask;
        return (root, view);
    }

    /// <summary>On the tap catcher's object: hands the engine's clicks on it to the popup's <see cref="OnPointerClick"/>.</summary>
    public sealed class InteractableClick : SceneComponent, IPointerClickHandler
    {
        public DailyQuestsReminderPopup? Popup;

        public void OnPointerClick(PointerEventData eventData) => Popup?.OnPointerClick(eventData);
    }
}
