using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Views;
using Kestrow.Features.EventHub.Views;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Menus;
using Kestrow.Views.Reminders;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// The tasks button of the main menu: shown once the tasks are available, it opens the tasks screen, pulses while
/// something can be collected and marks a new week's tasks.
/// </summary>
public sealed class DailyQuestsButton : SceneComponent, IAnyTodaysDailyQuestsListener, IAnyDailyQuestStateListener, IAnyCompletedLevelsListener,
    IAnyNotSeenWeeklyTasksThisWeekListener, IAnyNotSeenWeeklyTasksThisWeekRemovedListener
{
    public UiButtonBase? Button;
    public SceneObject? Visible;
    public SceneObject? Notification;
    public SceneObject? NewWeeklyTasksNotification;
    /// <summary>The collect shortcut: shown while something can be collected (when the configuration has it), it opens the tasks too.</summary>
    public UiButtonBase? CollectExtraButton;
    public SceneObject? CollectButton;
    public SceneObject? CollectButtonPadding;

    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private GameStateEntity? _gameStateListener;
    private Sequence? _pulse;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (_contexts is null && Button is not null)
        {
            var contexts = _contexts = Contexts.sharedInstance;
            Button.AddClickListener(_ => OpenScreen(contexts));
            if (CollectButtonEnabled(contexts)) CollectExtraButton?.AddClickListener(_ => OpenScreen(contexts));
            _gameListener = contexts.game.CreateListenerEntity(this);
            _gameListener.AddAnyTodaysDailyQuestsListener(this);
            _gameListener.AddAnyDailyQuestStateListener(this);
            _gameListener.AddAnyCompletedLevelsListener(this);
            _gameStateListener = contexts.gameState.CreateListenerEntity(this);
            _gameStateListener.AddAnyNotSeenWeeklyTasksThisWeekListener(this);
            _gameStateListener.AddAnyNotSeenWeeklyTasksThisWeekRemovedListener(this);
        }
        UpdateVisible();
        UpdateNotification();
    }

    public static void OpenScreen(Contexts contexts) => DailyQuestViews.OpenScreen(contexts);

    public void UpdateVisible() => Visible?.SetActive(DailyQuestService.IsAvailable());

    private static bool CollectButtonEnabled(Contexts contexts) => contexts.config.hasDailyQuestsConfig && contexts.config.dailyQuests.CollectButtonEnabled;

    public void UpdateNotification()
    {
        var due = DailyQuestService.DailyQuestNotification();
        Notification?.SetActive(due);
        var shortcut = due && _contexts is { } contexts && CollectButtonEnabled(contexts);
        CollectButton?.SetActive(shortcut);
        CollectButtonPadding?.SetActive(shortcut);
        if (due && _pulse is null && Notification is { } badge)
        {
            var rect = badge.RectTransform();
            _pulse = UiTweens.Sequence().Append(rect.DOScale(new Vector3(1.2f), 0.4f)).Append(rect.DOScale(Vector3.One, 0.4f)).SetLoops(-1).SetTarget(this);
        }
        else if (!due) UiTweens.KillAndClear(ref _pulse);
        NewWeeklyTasksNotification?.SetActive(_contexts?.gameState.haveNotSeenWeeklyTasksThisWeek == true);
    }

    public void OnAnyTodaysDailyQuests(GameEntity entity, DailyTask[] value) => UpdateNotification();

    public void OnAnyDailyQuestState(GameEntity entity, int stars, bool collected1, bool collected2, bool collected3) => UpdateNotification();

    public void OnAnyCompletedLevels(GameEntity entity, int value) => UpdateVisible();

    public void OnAnyNotSeenWeeklyTasksThisWeek(GameStateEntity entity) => UpdateNotification();

    public void OnAnyNotSeenWeeklyTasksThisWeekRemoved(GameStateEntity entity) => UpdateNotification();

    protected override void OnDestroyed()
    {
        Button?.RemoveAllClickListeners();
        CollectExtraButton?.RemoveAllClickListeners();
        UiTweens.KillAndClear(ref _pulse);
        _gameListener?.DestroyListenerEntity(this);
        _gameStateListener?.DestroyListenerEntity(this);
        base.OnDestroyed();
    }
}

/// <summary>
/// The once-only hint at the tasks button: the screen darkens around it, a bubble explains the tasks, and the button
/// opens them; a tap anywhere else lets the hint fade, and it closes when the bubble hides.
/// </summary>
public class DailyQuestsReminderPopup : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    /// <summary>Where the bubble's centre sits from the tasks button's.</summary>
    public static readonly Vector2 BubbleOffset = new(-380, 0);

    public UiButtonBase? Button;
    public UiImage? InteractableImage;
    public UiImage? CutoutMask;
    public CanvasGroup? Bubble;

    private bool _isVisible;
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
        if (CutoutMask is { } mask)
        {
            mask.Color = mask.Color.WithAlpha(0);
            _fadeSequence = UiTweens.Sequence().Append(mask.Image.DOFade(0.5f, 1f)).AppendInterval(0.5f).Append(mask.Image.DOFade(0, 1f)).SetTarget(this);
        }
        if (Bubble is { } bubble)
        {
            bubble.Alpha = 0;
            _infoSequence = UiTweens.Sequence().AppendInterval(1f).Append(bubble.DOFade(1, 0.3f)).AppendInterval(5f).Append(bubble.DOFade(0, 0.3f))
                .AppendCallback(Close).SetTarget(this);
        }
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
        if (CutoutMask is { } mask) _fadeSequence = UiTweens.Sequence().Append(mask.Image.DOFade(0, 1f)).SetTarget(this);
    }

    public virtual void OnClick(UiButtonBase button)
    {
        _contexts?.game.CreateGameScreen(DailyQuestViews.DailyPopup, false);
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
        if (_contexts is not { } contexts) return;
        if (MainMenuViewNew.FindOpen(contexts)?.SceneObject.GetComponentInChildren<DailyQuestsButton>() is { Button: { } target })
        {
            CutoutReminderPopup.LayOver(Button, target, Bubble?.SceneObject.RectTransform(), BubbleOffset);
            _placedFor = default;
            return;
        }
        PlaceOverLevel(contexts);
    }

    /// <summary>The heights the pair tries over a level, in canvas units from the menu's: nearest first, down to the bottom buttons.</summary>
    private static readonly float[] Heights = [.. Enumerable.Range(-10, 15).Select(k => k * 130f).OrderBy(MathF.Abs)];

    private readonly List<RectF> _obstacles = new();
    private (Vector3, Vector2, int) _placedFor;

    private void PlaceOverLevel(Contexts contexts)
    {
        if (!contexts.game.hasCamera || Button is null || Bubble is null || SceneObject.RectTransform() is not { } root) return;
        var camera = contexts.game.camera.Value;
        var key = (camera.Transform.Position, camera.PixelSize, contexts.game.GetGroup(GameMatcher.CarId).count);
        if (key == _placedFor) return;
        _placedFor = key;
        var button = Button.SceneObject.RectTransform();
        var bubble = Bubble.SceneObject.RectTransform();
        button.AnchoredPosition = DailyMenuButtons.QuestsButtonPosition;
        bubble.AnchoredPosition = DailyMenuButtons.QuestsButtonPosition + BubbleOffset;
        UiModule.For(GameHost.Current!).UpdateLayout();
        var pair = button.ScreenRect.Union(bubble.ScreenRect);
        var unit = MathF.Abs(root.ScreenScale.Y);
        Span<RectF> candidates = stackalloc RectF[Heights.Length];
        for (var i = 0; i < Heights.Length; i++) candidates[i] = pair with { Y = pair.Y + Heights[i] * unit };
        _obstacles.Clear();
        ClearSpot.AddCars(contexts.game, camera, _obstacles);
        ClearSpot.AddHudParts(contexts.game, _obstacles);
        ClearSpot.AddButtons(GameHost.Current!, SceneObject, _obstacles);
        var window = new RectF(0, 0, camera.PixelSize.X, camera.PixelSize.Y);
        var dy = Heights[ClearSpot.Pick(candidates, _obstacles, window)];
        button.AnchoredPosition += new Vector2(0, dy);
        bubble.AnchoredPosition += new Vector2(0, dy);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
        base.OnDestroyed(entity);
    }
}

/// <summary>The daily tasks' tile of the event hub: listed while the tasks are on, locked below their level, badged while something can be collected.</summary>
public static class DailyQuestsHubTile
{
    public static EventHubTile Tile { get; } = new()
    {
        Name = "DailyTasks",
        TitleKey = Localization.KeyDailyQuestsTitle,
        Icon = GameIcons.Star,
        Color = UiPalette.Gold,
        IsVisible = contexts => contexts.config.hasDailyQuestsConfig && contexts.config.dailyQuests.DailyQuestsEnabled,
        IsOverlay = _ => !DailyQuestService.IsAvailable(),
        IsNotification = _ => DailyQuestService.DailyQuestNotification(),
        TimeLeft = contexts => contexts.game.dailyQuestsEntity is { hasLastDailyQuests: true } daily
            ? QuestsHelper.GetQuestsUpdateDateTime(daily) - TimeService.Instance.Now : null,
        FormatTime = QuestTimers.Countdown,
        Open = contexts => DailyQuestViews.OpenScreen(contexts),
    };
}
