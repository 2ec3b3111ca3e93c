namespace Platform.Core;

/// <summary>
/// What a backend (desktop window or headless) gives the engine layer. The frame loop in
/// <see cref="GameHost"/> calls these in a fixed order every frame:
/// <c>PollInput</c>, the game's update, then <c>Render</c> and <c>Present</c> (the full order is on <see cref="GameHost"/>).
/// </summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>Size of the drawable area in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Set once the user closed the window (or a headless script asked to stop).</summary>
    bool QuitRequested { get; }

    /// <summary>Monotonic real time in seconds; the frame loop derives delta time from it.</summary>
    double RealTimeSeconds { get; }

    /// <summary>Frames per second the backend should pace to; 0 or less means unpaced.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>
    /// True while the application is in the background (a minimised window). The host turns changes into the
    /// bootstrap's focus and pause calls.
    /// </summary>
    bool IsInBackground => false;

    /// <summary>
    /// False while the window has lost the input focus to another window. The host reports focus changes to the
    /// bootstrap, and counts an unfocused window as in the background too.
    /// </summary>
    bool HasFocus => true;

    /// <summary>Puts <paramref name="text"/> on the system clipboard; a backend without one ignores it.</summary>
    void SetClipboardText(string text)
    {
    }

    /// <summary>
    /// Fills this frame's pointer and key state. The host has already cleared last frame's edges
    /// (<see cref="Input.InputState.BeginFrame"/>); a backend reports the pointer with
    /// <see cref="Input.InputState.SetPointer"/> and keys with <see cref="Input.InputState.SetKey"/>.
    /// </summary>
    void PollInput(Input.InputState input);

    /// <summary>Draws the host's active scenes (world through its camera, then UI canvases).</summary>
    void Render(GameHost host);

    /// <summary>Shows the drawn frame and waits for pacing.</summary>
    void Present();

    /// <summary>Writes a PNG of the last presented frame; false where the backend cannot.</summary>
    bool TakeScreenshot(string path);

    /// <summary>Sound output; a backend without a device returns a silent implementation.</summary>
    Audio.IAudioBackend Audio { get; }
}
