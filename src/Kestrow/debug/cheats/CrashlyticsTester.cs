using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Debug.Cheats;

/// <summary>Logs a test error in its first frame and then every 121 frames, for trying the crash reporter.</summary>
public sealed class CrashlyticsTester : SceneComponent, IFrameUpdatable
{
    public const string Message = "Test exception - please ignore";

    private static readonly Logger Logger = Log.For(typeof(CrashlyticsTester).FullName!);

    private int _counter;

    public void FrameUpdate(Platform.Core.FrameTime time) => Tick();

    /// <summary>One frame: true when this frame raised the test error.</summary>
    public bool Tick()
    {
        if (--_counter >= 0) return false;
        _counter = 120;
        Logger.Error(Message);
        return true;
    }
}
