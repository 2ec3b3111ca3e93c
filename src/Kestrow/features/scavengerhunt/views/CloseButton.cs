using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace ScavengerHunt.Views;

/// <summary>The close button of the hunt: hidden during the tutorial, and doing nothing once the hunt is complete.</summary>
public sealed class CloseButton : SceneComponent, IFrameUpdatable
{
    private UiButtonBase? _button;

    /// <summary>The button that closes the hunt; it listens from the moment it is set (the template sets it after adding this).</summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
    }

    private static void OnPressed(UiButtonBase button) => Close(Contexts.sharedInstance);

    public static void Close(Contexts contexts)
    {
        if (contexts.game.isHuntComplete) return;
        contexts.game.isScavengerHuntOpened = false;
    }

    public void FrameUpdate(FrameTime time) => Button?.SceneObject.SetActive(!HuntTutorialState.IsRunning(Contexts.sharedInstance));

    protected override void OnDestroyed() => Button?.RemoveClickListener(OnPressed);
}
