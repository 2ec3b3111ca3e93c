using Platform.Core;
using Platform.Scene;

namespace Platform.Media;

/// <summary>A video source that must be prepared before it plays; preparing takes <see cref="PrepareFrames"/> frames or fails.</summary>
public sealed class VideoPlayer : SceneComponent, IFrameUpdatable
{
    private int _preparing = -1;

    /// <summary>The video's location; none makes preparation fail.</summary>
    public string? Url { get; set; }

    public int PrepareFrames { get; set; } = 1;

    public bool IsPrepared { get; private set; }

    public event Action<VideoPlayer>? PrepareCompleted;

    public event Action<VideoPlayer, string>? ErrorReceived;

    public void Prepare()
    {
        if (!IsPrepared && _preparing < 0) _preparing = 0;
    }

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        if (_preparing < 0 || ++_preparing < PrepareFrames) return;
        _preparing = -1;
        if (string.IsNullOrEmpty(Url))
        {
            ErrorReceived?.Invoke(this, "The video has no location.");
            return;
        }
        IsPrepared = true;
        PrepareCompleted?.Invoke(this);
    }
}
