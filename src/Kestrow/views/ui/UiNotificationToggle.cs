using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>A notification that is just an object shown while it runs.</summary>
public sealed class UiNotificationToggle : UiAnimation
{
    public SceneObject? _target;

    protected override void StartAnimation() => _target?.SetActive(true);

    protected override void StopAnimation() => _target?.SetActive(false);
}
