/*
 * Drives one looping AudioSource from entity events. OnAdded prepares the source and registers the
 * listeners; a moving car then starts playback with a fade in, while the end of movement or a
 * level event goes through Stop, which fades to zero and then halts the source. Both fades share
 * _fadeTween, so a new one kills the one before it, and _playing decides whether a start or stop
 * has anything to do. FrameUpdate sets the pitch independently of both.
 */
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Listeners;
using Platform.Audio;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The one engine sound of the lot: it rises while any car drives out, its pitch following a curve, and fades when
/// none does (slowly after the last car, faster when the level ends or changes). Muted with the game's sound.
/// </summary>
public sealed class CarAudioSource : SceneComponent, IFrameUpdatable,
    IAnyMovingListener, IAnyMovingRemovedListener, IAnyLevelCompleteListener, IAnyLevelFailedListener, IAnyCurrentLevelListener,
    IAnyMutedListener, IAnyMutedRemovedListener
{
    public float _volume = 0.35f;
    public float _pitchSpeed = 1f;
    /// <summary>
    /// The input is seconds scaled by _pitchSpeed, held at 3. The value climbs from 0 to 0.3 near t
    /// = 1.96, then settles at about 0.20, which FrameUpdate turns into pitches 1, 1.15 and 1.10.
    /// </summary>
    public Func<float, float> _pitchCurve = t => 0.3f * MathF.Sin(MathF.Min(t, 3f) * 0.8f);

    private AudioSource? _audioSource;
    private IGroup<GameEntity>? _moving;
    private GameEntity? _gameListener;
    private AudioEntity? _audioListener;
    /// <summary>
    /// Goes false when a fade out begins, not when it ends, so a car moving off mid-fade starts the
    /// sound again.
    /// </summary>
    private bool _playing;
    private float _pitchTime;
    // The fades come from the tween pool through one access to the source's volume and one stop callback, both made
    // with the source.
    private TweenHandle _fadeTween;
    /// <summary>
    /// Set in the same branch of OnAdded as _stopSource, so a null check on _audioSource covers
    /// both.
    /// </summary>
    private VolumeAccess? _volumeAccess;
    private Action? _stopSource;

    public bool IsPlaying => _playing;

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        _audioSource = SceneObject.GetComponent<AudioSource>();
        if (_audioSource is not null)
        {
            _audioSource.Volume = 0;
            _audioSource.Loop = true;
            _audioSource.Clip ??= Assets.LoadAudioClip(new AssetReference(GameSounds.CarEngine));
            _audioSource.Mute = contexts.audio.isMuted;
            _volumeAccess = new VolumeAccess(_audioSource);
            _stopSource = _audioSource.Stop;
        }
        _moving = contexts.game.GetGroup(GameMatcher.Moving);
        _gameListener = contexts.game.CreateListenerEntity(this);
        _gameListener.AddAnyMovingListener(this);
        _gameListener.AddAnyMovingRemovedListener(this);
        _gameListener.AddAnyLevelCompleteListener(this);
        _gameListener.AddAnyLevelFailedListener(this);
        _gameListener.AddAnyCurrentLevelListener(this);
        _audioListener = contexts.audio.CreateListenerEntity(this);
        _audioListener.AddAnyMutedListener(this);
        _audioListener.AddAnyMutedRemovedListener(this);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_audioSource is null) return;
        _pitchTime += time.DeltaTime * _pitchSpeed;
        _audioSource.Pitch = _pitchCurve(_pitchTime) * 0.5f + 1f;
    }

    public void OnAnyMoving(GameEntity entity)
    {
        // Reset before the check below, so a further car restarts the pitch curve even while the
        // engine already sounds.
        _pitchTime = 0;
        if (_playing || _audioSource is null) return;
        // A fade out still running would keep lowering the volume and stop the source at its end.
        _fadeTween.Kill();
        var source = _audioSource;
        var tweens = TweenManager.Default;
        using (tweens.Reusing()) _fadeTween = tweens.To(_volumeAccess!, _volume, 0.25f, TweenValueOps.ForFloat).Recyclable();
        source.Play();
        _playing = true;
    }

    public void OnAnyMovingRemoved(GameEntity entity)
    {
        // Other cars may still be moving; the sound fades once the group is empty.
        if (_moving is null || _moving.count == 0) Stop(2f);
    }

    public void OnAnyLevelComplete(GameEntity entity) => Stop(1.3f);

    public void OnAnyLevelFailed(GameEntity entity) => Stop(1.3f);

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Stop(0.5f);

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
        // The fade writes to the source, so it must not outlive this component.
        _fadeTween.Kill();
        _gameListener?.DestroyListenerEntity(this);
        _audioListener?.DestroyListenerEntity(this);
    }

    private void Stop(float duration)
    {
        // Once a fade out has begun, later calls return here and the first duration stands: a
        // level completed during the 2 s fade does not shorten it to 1.3 s.
        if (!_playing || _audioSource is null) return;
        _fadeTween.Kill();
        var tweens = TweenManager.Default;
        using (tweens.Reusing())
        {
            _fadeTween = tweens.To(_volumeAccess!, 0f, duration, TweenValueOps.ForFloat).SetEase(Ease.Linear)
                .OnComplete(_stopSource!).Recyclable();
        }
        _playing = false;
    }

    private sealed class VolumeAccess(AudioSource source) : TweenAccess<float>
    {
        public override float Get() => source.Volume;

        public override void Set(float value) => source.Volume = value;
    }
}
