namespace Kestrow.Tests.Harness;

/// <summary>
/// Runs a small world's own system list as the root list runs: initialised before its first frame, then one
/// execute and one cleanup pass a frame.
/// </summary>
public sealed class SystemsFrames(Varnix.Feature systems)
{
    private bool _initialized;

    public void Frame()
    {
        if (!_initialized)
        {
            systems.Initialize();
            _initialized = true;
        }
        systems.Execute();
        systems.Cleanup();
    }
}
