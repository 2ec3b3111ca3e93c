namespace Platform.Core;

/// <summary>
/// Where an engine module's hook runs in the frame. The frame is:
/// backend input poll, time update, main-thread continuations and dispatch queue, <see cref="EarlyUpdate"/>
/// (scene loading), <see cref="InputDispatch"/> (the UI event system), the bootstrap's update,
/// <see cref="Update"/> (per-frame scene components), tweens, <see cref="Late"/> (layout), render,
/// <see cref="BeforePresent"/>, then present.
/// </summary>
public enum FrameStage
{
    EarlyUpdate,
    InputDispatch,
    Update,
    Late,

    /// <summary>
    /// After the backend drew the frame and before it shows it: the last moment for work that must be done before the
    /// player sees the frame, such as waiting for what it shows to reach the disk, while the drawing overlapped it.
    /// </summary>
    BeforePresent,
}
