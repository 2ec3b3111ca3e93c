using Kestrow;
using Kestrow.Views.Ui;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace ScavengerHunt.Views;

/// <summary>
/// The close button of the hunt: hidden during the tutorial (looked at when made and on the tutorial's completion),
/// and doing nothing once the hunt is complete.
/// </summary>
public sealed class CloseButton : SceneComponent, IScavengerHuntAnyTutorialCompleteListener
{
    private GameEntity? _listener;

    private UiButtonBase? _button;

    /// <summary>The button that closes the hunt; it listens from the moment it is set (the template sets it after adding this).</summary>
    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
            ShowUnlessTutorial();
        }
    }

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddScavengerHuntAnyTutorialCompleteListener(this);
        ShowUnlessTutorial();
    }

    public void OnScavengerHuntAnyTutorialComplete(GameEntity entity) => ShowUnlessTutorial();

    private void ShowUnlessTutorial() => Button?.SceneObject.SetActive(!HuntTutorialState.IsRunning(Contexts.sharedInstance));

    private static void OnPressed(UiButtonBase button) => Close(Contexts.sharedInstance);

    public static void Close(Contexts contexts)
    {
        if (contexts.game.isHuntComplete) return;
        contexts.game.isScavengerHuntOpened = false;
    }

    protected override void OnDestroyed()
    {
        Button?.RemoveClickListener(OnPressed);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
