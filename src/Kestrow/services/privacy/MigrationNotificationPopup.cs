using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The notice that the privacy policy changed; start-up goes on however it is closed.</summary>
public sealed class MigrationNotificationPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? closeButton;

    private TaskCompletionSource<bool>? _tcs;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _tcs = GdprScreens.Handle(entity);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _tcs?.TrySetResult(true);
    }

    public void AddListeners() => closeButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => closeButton?.RemoveAllClickListeners();
}
