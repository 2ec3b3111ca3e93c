using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The notice that the privacy policy changed; start-up goes on however it is closed.</summary>
public sealed class MigrationNotificationPopup : PrivacyFlowPopup, IModalDelegate
{
    public UiButtonBase? closeButton;

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        Tcs?.TrySetResult(true);
    }

    public void AddListeners() => closeButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => closeButton?.RemoveAllClickListeners();
}
