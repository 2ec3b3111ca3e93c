using System.Numerics;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// The once-only hint at the rescue track's start button, on the daily tasks' hint: the screen dims, the lit
/// button and the bubble saying what the rescue levels are stand at the start button's height, and the button enters
/// the track; a tap elsewhere lets the dimming go, and the hint closes with its bubble.
/// </summary>
public sealed class UnblockReminderPopup : DailyQuestsReminderPopup
{
    /// <summary>Canvas units the hint stands under the start button's centre.</summary>
    public const float BelowStartButton = 50;

    /// <summary>The highlight around the lit button.</summary>
    public RectTransform? CutOut;

    /// <summary>The bubble's close button, which the back key presses too.</summary>
    public UiButtonBase? CloseButton;

    private int _framesToShow = -1;
    private Action<ModalEngineView>? _onShown;

    /// <summary>Two frames after the request (the menu laid out by then), the hint shows at the start button's height.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        _onShown = onComplete;
        _framesToShow = 2;
    }

    /// <summary>The wait before the hint shows; the hint then stands where it was put.</summary>
    public override void FrameUpdate(FrameTime time)
    {
        if (_framesToShow < 0 || _framesToShow-- > 0) return;
        base.Show(_onShown);
        _onShown = null;
        if (FindStartButton() is not { } start) return;
        var centre = start.RectTransform().ScreenRect.Center;
        foreach (var part in new[] { CutOut, InfoPopupView?.SceneObject.RectTransform(), Button?.SceneObject.RectTransform() })
        {
            if (part?.Transform.Parent?.SceneObject.RectTransform() is not { } parent) continue;
            var y = parent.ScreenToLocal(centre).Y - BelowStartButton;
            // The close button rides with the bubble it stands on.
            if (part == InfoPopupView?.SceneObject.RectTransform() && CloseButton?.SceneObject.RectTransform() is { } close)
                close.AnchoredPosition += new Vector2(0, y - part.AnchoredPosition.Y);
            part.AnchoredPosition = new Vector2(part.AnchoredPosition.X, y);
        }
    }

    /// <summary>The rescue track's start button, among every object of the scenes, inactive ones too.</summary>
    private static SceneObject? FindStartButton()
    {
        if (GameHost.Current is not { } host) return null;
        foreach (var scene in host.Scenes.LoadedScenes.Append(host.Scenes.DontDestroyOnLoadScene))
            foreach (var root in scene.RootObjects)
                if (root.GetComponentsInChildren<UnblockLevelStartButton>(true).FirstOrDefault() is { } button)
                    return button.Content ?? button.SceneObject;
        return null;
    }

    /// <summary>The bubble stops, the hint closes and the rescue track opens: the offer for a first rescue level, else the next one.</summary>
    public override void OnClick(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        InfoPopupView?.InterruptTweens();
        Close();
        UnblockSeparateTrack.Enter(contexts);
    }

    public override void Cleanup(bool isPooled)
    {
        _framesToShow = -1;
        _onShown = null;
        base.Cleanup(isPooled);
    }
}
