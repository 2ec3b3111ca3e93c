
namespace Kestrow.Views.Ui;

/// <summary>A notification animation that drives a group of others.</summary>
public sealed class UiNotificationGroup : UiAnimation
{
    public List<UiAnimation> _animations = new();

    protected override void StartAnimation() => _animations.Play();

    protected override void StopAnimation() => _animations.Stop();
}
