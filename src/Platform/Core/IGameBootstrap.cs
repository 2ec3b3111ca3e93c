namespace Platform.Core;

/// <summary>
/// The one object of the game that the host creates and calls: at creation, at start, every frame, on focus
/// and pause changes, at quit and when destroyed. Every call is made on the main thread.
/// </summary>
public interface IGameBootstrap
{
    /// <summary>At creation, before the first frame.</summary>
    void Awake(GameHost host) { }

    /// <summary>
    /// In the first frame, before the first <see cref="Update"/>. The returned task runs on the main thread
    /// across frames; a failure is logged as unhandled.
    /// </summary>
    Task Start() => Task.CompletedTask;

    /// <summary>Every frame, after input dispatch and before tweens.</summary>
    void Update() { }

    /// <summary>The window lost (false) or regained (true) focus.</summary>
    void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    void OnApplicationPause(bool paused) { }

    /// <summary>The host is quitting; scene objects are still alive.</summary>
    void OnApplicationQuit() { }

    /// <summary>After quit, when the host tears its scenes down.</summary>
    void OnDestroy() { }
}
