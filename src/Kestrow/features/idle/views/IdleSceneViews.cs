using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Platform.Audio;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>An ambient sound of the idle world that plays with the game's sound and falls silent when it is muted.</summary>
public sealed class AmbientAudioView : SceneComponent, IAnyMutedListener, IAnyMutedRemovedListener
{
    public AudioSource? _audioSource;

    private AudioEntity? _audioListener;

    protected override void OnAdded()
    {
        var audio = Contexts.sharedInstance.audio;
        _audioListener = audio.CreateListenerEntity(this);
        _audioListener.AddAnyMutedListener(this);
        _audioListener.AddAnyMutedRemovedListener(this);
        if (_audioSource is null) return;
        _audioSource.Mute = audio.isMuted;
        _audioSource.Play();
    }

    public void OnAnyMuted(AudioEntity entity)
    {
        if (_audioSource is not null) _audioSource.Mute = true;
    }

    public void OnAnyMutedRemoved(AudioEntity entity)
    {
        if (_audioSource is not null) _audioSource.Mute = false;
    }

    protected override void OnDestroyed()
    {
        _audioSource?.Stop();
        _audioListener?.DestroyListenerEntity(this);
        _audioListener = null;
    }
}

/// <summary>Turns its object at a constant rate: <see cref="_rotation"/> degrees per second around the local x, y and z axes.</summary>
public sealed class AutoRotateView : SceneComponent, IFrameUpdatable
{
    public Vector3 _rotation;

    public void FrameUpdate(Platform.Core.FrameTime time) => Transform.LocalEulerAngles += _rotation * time.DeltaTime;
}

/// <summary>
/// An object of the main scene that hides while the idle world is open and shows again when it closes. It follows
/// the changes only: created while the world is open, it stays shown until the next change.
/// </summary>
public sealed class DisableOnIdleView : EngineView, IAnyIdleWorldListener, IAnyIdleWorldRemovedListener
{
    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        Link(contexts, contexts.game.CreateEntity());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyIdleWorldListener(this);
        entity.AddAnyIdleWorldRemovedListener(this);
    }

    public void OnAnyIdleWorld(GameEntity entity) => SceneObject.SetActive(false);

    public void OnAnyIdleWorldRemoved(GameEntity entity) => SceneObject.SetActive(true);

    // The entity carries the listeners; it goes with the object, so a destroyed object hears nothing more.
    protected override void OnDestroyed()
    {
        if (_linkedEntity is { isEnabled: true } entity)
        {
            Unlink();
            entity.Destroy();
        }
    }
}
