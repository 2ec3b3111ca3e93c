using System.Numerics;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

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
