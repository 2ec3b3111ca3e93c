using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the looping attention animations of buttons and badges. <see cref="Toggle"/> says whether it is
/// wanted; it runs only while its object is active, starts again when the object is enabled, and an object that
/// was disabled leaves it stopped until it is played again. The first toggle initialises it.
/// </summary>
public abstract class UiAnimation : SceneComponent
{
    private bool _initialized;
    private bool _active;
    private bool _playing;

    public bool Active => _active;

    public void Play() => Toggle(true);

    public void Stop() => Toggle(false);

    public void Toggle(bool active)
    {
        _active = active;
        if (!_initialized)
        {
            Initialize();
            _initialized = true;
        }
        else if (active == _playing)
        {
            return;
        }
        if (active)
        {
            _playing = SceneObject.ActiveInHierarchy;
            if (_playing) StartAnimation();
            else StopAnimation();
        }
        else
        {
            _playing = false;
            StopAnimation();
        }
    }

    protected virtual void Initialize() { }

    protected abstract void StartAnimation();

    protected abstract void StopAnimation();

    protected override void OnActivated() => Toggle(_active);

    protected override void OnDeactivated() => Toggle(false);

    protected override void OnDestroyed() => StopAnimation();
}
