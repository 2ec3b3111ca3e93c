using Platform.Core;
using Platform.Scene;

namespace Platform.Media;

/// <summary>A component that plays one clip at a time, from its start.</summary>
public sealed class Animation : SceneComponent, IFrameUpdatable
{
    private AnimationClip? _playing;
    private float _time;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    public bool IsPlaying => _playing is not null;

    /// <summary>Plays the default clip; false, playing nothing, when there is none.</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        _playing = Clip;
        _time = 0;
        return true;
    }

    public void Stop() => _playing = null;

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (_playing is null) return;
        _time += time.DeltaTime;
        if (_time >= _playing.Length) _playing = null;
    }
}
