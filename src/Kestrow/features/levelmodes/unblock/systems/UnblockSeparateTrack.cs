using System.Numerics;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The rescue track's own entry: its start paths, shared by the start button and the reminder.</summary>
public static class UnblockSeparateTrack
{
    /// <summary>Seconds of the cover before a rescue level started from the track's entry.</summary>
    public const float FadeSeconds = 0.3f;

    public static bool IsOn(Contexts contexts) => UnblockLevel.Config(contexts) is { Enabled: true, SeparateTrackPlacement: true };

    /// <summary>The entry shows from the level before the first appearance on.</summary>
    public static bool IsReached(Contexts contexts) =>
        IsOn(contexts) && UnblockLevel.IsReached(contexts, LevelService.CompletedLevels);

    public static bool NeverPlayed(Contexts contexts) => !contexts.gameState.hasUnblockTimesPlayed || contexts.gameState.unblockTimesPlayed.Value == 0;

    /// <summary>
    /// A player who never played a rescue level sees the offer first (the current main level counts as offered);
    /// one who did goes straight in, under a short cover, with every screen closed.
    /// </summary>
    public static void Enter(Contexts contexts)
    {
        if (NeverPlayed(contexts))
        {
            contexts.gameState.ReplaceLastUnblockOfferLevel(LevelService.CompletedLevels + 1);
            contexts.game.CreateGamePopup(UnblockTemplates.OfferPopup, true);
            return;
        }
        StartAfterCover(contexts);
    }

    /// <summary>The next rescue level, a moment later in real time under the loading cover, with every screen closed.</summary>
    public static void StartAfterCover(Contexts contexts)
    {
        // The loading cover stands in for the fade screen of the challenges.
        contexts.app.isAsyncLoading = true;
        TweenManager.Default.DelayedCall(FadeSeconds, () =>
        {
            LevelService.StartCurrentUnblockLevel();
            ModalService.Instance?.CloseAllScreens();
            contexts.app.isAsyncLoading = false;
        }, ignoreTimeScale: true);
    }
}

/// <summary>
/// The rescue track's start button on the main menu: shown with the separate track from the level before the first
/// appearance on, with a dot until the first rescue level; a press while a level ends or a popup is open does nothing.
/// </summary>
public sealed class UnblockLevelStartButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public SceneObject? Content;
    public SceneObject? Notification;

    private bool _wired;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired && Button is not null)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            Button.AddClickListener(_ => Click(wired));
        }
        var shown = UnblockSeparateTrack.IsReached(contexts);
        Content?.SetActive(shown);
        if (shown) Notification?.SetActive(UnblockSeparateTrack.NeverPlayed(contexts));
    }

    public static void Click(Contexts contexts)
    {
        var game = contexts.game;
        if (!UnblockSeparateTrack.IsReached(contexts) || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.app.AnyOpen(ModalCategory.Popup)) return;
        if (game.hasIdleOpenButtonBlockers && game.idleOpenButtonBlockers.Value.Count > 0) return;
        UnblockSeparateTrack.Enter(contexts);
    }
}

/// <summary>
/// Once per install, two main-track levels after the rescue track's button appears, a player who never played a
/// rescue level is reminded of it, when nothing else is open.
/// </summary>
public sealed class UnblockReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!UnblockSeparateTrack.IsOn(contexts) || contexts.gameState.isUnblockReminded || !UnblockSeparateTrack.NeverPlayed(contexts)) return;
        if (contexts.game.completedLevels.Value + 1 < UnblockLevel.Config(contexts)!.FirstLevelAppearance + 2) return;
        if (ModalService.Instance?.HasAnyModalUi() == true || !ViewTemplates.IsShipped(UnblockTemplates.ReminderPopup)) return;
        contexts.gameState.isUnblockReminded = true;
        contexts.game.CreateGamePopup(UnblockTemplates.ReminderPopup, true).isGameUiIgnorePopupBackground = true;
    }
}

/// <summary>
/// The reminder of the rescue track: a bubble over the track's button, which it takes the height of, saying what
/// the rescue levels are; its button enters the track, and it closes by itself after a while.
/// </summary>
public sealed class UnblockReminderPopup : ModalUiPopup, IModalDelegate
{
    public const float ShownSeconds = 6f;

    public UiButtonBase? Button;
    public UiButtonBase? CloseButton;
    public SceneObject? Bubble;

    private Tween? _close;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (Bubble is not null && FindStartButton() is { } start)
        {
            var rect = Bubble.RectTransform();
            var local = Bubble.Transform.Parent?.SceneObject.RectTransform() is { } parent ? parent.ScreenToLocal(start.RectTransform().ScreenRect.Center) : Vector2.Zero;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, local.Y - 50 - rect.SizeDelta.Y / 2);
        }
        UiTweens.KillAndClear(ref _close);
        _close = UiTweens.Manager.DelayedCall(ShownSeconds, CloseAtOnce);
    }

    private static SceneObject? FindStartButton()
    {
        if (GameHost.Current is not { } host) return null;
        foreach (var scene in host.Scenes.LoadedScenes.Append(host.Scenes.DontDestroyOnLoadScene))
            foreach (var root in scene.RootObjects)
                if (root.GetComponentsInChildren<UnblockLevelStartButton>(true).FirstOrDefault(b => b.Content is { ActiveInHierarchy: true }) is { } button)
                    return button.Content;
        return null;
    }

    public void AddListeners()
    {
        Button?.AddClickListener(_ => OnClick());
        CloseButton?.AddClickListener(_ => CloseAtOnce());
    }

    public void RemoveListeners()
    {
        Button?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    public void OnClick()
    {
        if (_contexts is not { } contexts) return;
        CloseAtOnce();
        UnblockSeparateTrack.Enter(contexts);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _close);
        base.Cleanup(isPooled);
    }
}
