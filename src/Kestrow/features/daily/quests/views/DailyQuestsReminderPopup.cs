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

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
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

    public void AddListeners()
    {
        Button?.AddClickListener(OnClick);
        if (InteractableImage?.SceneObject.GetComponent<UiButtonBase>() is { } tap) tap.AddClickListener(OnPointerClick);
    }

    public void RemoveListeners()
    {
        Button?.RemoveAllClickListeners();
        InteractableImage?.SceneObject.GetComponent<UiButtonBase>()?.RemoveAllClickListeners();
    }

    /// <summary>A tap outside the button: the hint fades and the button stops answering; the bubble still closes the popup.</summary>
    public virtual void OnPointerClick(UiButtonBase _)
    {
        if (!_isVisible) return;
        Button?.RemoveAllClickListeners();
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
}
