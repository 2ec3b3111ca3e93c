/*
 * Keeps an audio source's mute flag in step with the shared audio context through a listener
 * entity that lives from OnAdded to OnDestroyed.
 */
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
        // The listener is registered by now, so a source assigned later follows the next mute
        // change, but nothing here starts it.
        if (_audioSource is null) return;
        // Muting comes before Play, so a muted game lets out no sound at the start.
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
