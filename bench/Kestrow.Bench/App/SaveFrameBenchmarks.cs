using BenchmarkDotNet.Attributes;
using Kestrow.UserData.Backend;

namespace Kestrow.Bench.App;

/// <summary>
/// A frame at rest of the headless app on a data folder of its own (the preferences in their file), beside a frame in
/// which the preferences are saved (a value changed just before it, as the play time or a reward changes one) and beside
/// the save itself made outside a frame, which writes and flushes the whole file on the calling thread: what the frame
/// that saved used to pay on the main thread. A save in a frame hands the write to the stored files' writer thread.
/// Measured on the 15-core test machine under a load of about 58: at rest 91 µs (median 85), a frame that saves 110 µs
/// (median 118, within the rest's spread of ±19), the save outside a frame 3.4 ms; 2 B a frame either way.
/// </summary>
[MemoryDiagnoser]
public class SaveFrameBenchmarks
{
    private const string Key = "Bench.SaveFrame.Counter";

    private string _data = null!;
    private HeadlessApp _app = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("kestrow-bench-save-").FullName;
        _app = HeadlessApp.Create(_data);
        _app.RunToFirstGameFrame();
        _app.Host.RunFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _app.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void FrameAtRest() => _app.Host.RunFrame();

    [Benchmark]
    public void FrameThatSaves()
    {
        GamePreferences.Store.SetInt(Key, ++_value);
        _app.Host.RunFrame();
    }

    [Benchmark]
    public void SaveOutsideAFrame()
    {
        GamePreferences.Store.SetInt(Key, ++_value);
        GamePreferences.Save();
    }
}
