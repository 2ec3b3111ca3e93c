using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The bar timer's look, shared by the rescue HUD and the timer the remove-granny picker shows over it.</summary>
public static class UnblockTimerBar
{
    /// <summary>Sizes the fill to <paramref name="fraction"/> of the bar (drawn within [0, 1]), colours it and picks the face.</summary>
    public static void Show(UiImage? fill, UiImage? face, float fraction)
    {
        var shown = Math.Clamp(fraction, 0, 1);
        if (fill is not null)
        {
            var rect = fill.SceneObject.RectTransform();
            rect.SizeDelta = new Vector2(UnblockGameUiView.BarWidth * shown, rect.SizeDelta.Y);
            fill.Image.Color = UnblockGameUiView.BarColor(shown);
        }
        if (face is not null && face.Image.Icon != UnblockGameUiView.Face(fraction)) face.Image.Icon = UnblockGameUiView.Face(fraction);
    }

    /// <summary>The fraction of time left in the rescue level in play, unclamped (0 without a maximum).</summary>
    public static float Remaining(GameContext game) =>
        game.hasUnblockRemainingTime && game.hasUnblockMaxTime && game.unblockMaxTime.Value > 0 ? game.unblockRemainingTime.Value / game.unblockMaxTime.Value : 0;
}

/// <summary>
/// The rescue time while the remove-granny picker covers the HUD: the picker's template carries it, and it shows only
/// during a rescue level, following the countdown (which the picker holds only in the power-up's tutorial).
/// </summary>
public sealed class UnblockTimerView : SceneComponent, IAnyUnblockRemainingTimeListener
{
    public UiImage? TimerImage;
    public UiImage? TimerEmojiImage;
    public CanvasGroup? CanvasGroup;

    private GameEntity? _listener;

    /// <summary>Shows <paramref name="normalized"/> (remaining ÷ maximum, unclamped) on the bar.</summary>
    public void SetValue(float normalized) => UnblockTimerBar.Show(TimerImage, TimerEmojiImage, normalized);

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyUnblockRemainingTimeListener(this);
    }

    protected override void OnActivated()
    {
        var game = Contexts.sharedInstance.game;
        var running = UnblockLevel.IsRunning(game);
        if (CanvasGroup is not null) CanvasGroup.Alpha = running ? 1 : 0;
        if (running) SetValue(UnblockTimerBar.Remaining(game));
    }

    public void OnAnyUnblockRemainingTime(GameEntity entity, float value)
    {
        var game = Contexts.sharedInstance.game;
        if (UnblockLevel.IsRunning(game)) SetValue(UnblockTimerBar.Remaining(game));
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}

/// <summary>
/// The rescue level's bottom bar: the skip button (for a video), shown from the first retry of a rescue level on
/// (the play record counts one), hidden while the level is complete or failed. It has the standard bar's fade.
/// </summary>
public sealed class UnblockBottomUiView : BottomUiView, IAnyLevelTypeListener
{
    public const string Template = "Kestrow UnblockBottomUi";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
    }

    /// <summary>The level type is set after the current level: the bar looks again once the type is known.</summary>
    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    /// <summary>The standard HUD is blocked during rescue levels: this bar asks only the HUD blockers and the level type.</summary>
    protected override bool HudShown => NotBlocked && _contexts is { } contexts && UnblockLevel.IsRunning(contexts.game);

    protected override bool LevelAllows(Contexts contexts) => true;

    public override void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        _active = Retried(contexts.game);
        UpdateVisible();
    }

    /// <summary>The rescue level in play was retried at least once.</summary>
    public static bool Retried(GameContext game) => game.hasCurrentLevelMetaData && game.currentLevelMetaData.Data.Retries > 0;
}

/// <summary>
/// The rescue fail popup's shop: extra time used, watched for or bought when the time ran out, reported at
/// "freebus"; the rescue level goes on with its clock waiting for the next move. It sends no retry event.
/// </summary>
public sealed class UnblockLevelFailShop : ChallengeConsumableLevelFailShop
{
    public override string TrackingLocation => UnblockFailPopup.AdFeatureName;

    public override void ResetGame(Contexts contexts)
    {
        var game = contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isChallengeFirstMove = false;
        LevelRevive.ResetLot(contexts);
    }
}
