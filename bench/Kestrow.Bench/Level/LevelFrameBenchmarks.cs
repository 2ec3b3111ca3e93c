using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Kestrow.Bench.Level;

/// <summary>
/// One frame of the whole app, headless, on the largest level of the main track: at rest, and while a car drives
/// out (each iteration restarts the level, swipes the first car that can leave and measures the next
/// <see cref="DriveFrames"/> frames of its way out, which lasts about 110 frames in all).
/// ShortRun on the shared development machine: 0 B allocated per frame in both (1.73 KB before the frame loop, the
/// scene walks, the layout and the tween clean-up stopped allocating); about 27-49 us at rest and 35-62 us while
/// driving, the same before and after within the machine's noise. The swipe's frames and the frame the car leaves
/// (its confetti) are not measured and still allocate. Each frame includes the desktop renderer's collection of the
/// world (the lot and cars merged into mesh batches): 16.5 KB at level 1 and 113 KB on the largest level per frame
/// in the window before that collection reused its lists, 0 B now.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    public const int DriveFrames = 90;
    private const int WarmUpDriveOuts = 10;

    private LargestLevelApp _app = null!;
    private int _drivingCar;

    [GlobalSetup]
    public void Setup()
    {
        _app = new LargestLevelApp();
        _app.StartLargestLevel();
        // Whole drive-outs first, so the measured frames run the drive-out code as optimised as the rest of the frame.
        for (var i = 0; i < WarmUpDriveOuts; i++)
        {
            StartDriveOut();
            while (_app.IsDriving(_drivingCar)) _app.RunFrame();
        }
        Thread.Sleep(500);
        _app.StartLargestLevel();
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    [Benchmark]
    public void FrameAtRest() => _app.RunFrame();

    [IterationSetup(Target = nameof(FrameWhileCarDrivesOut))]
    public void StartDriveOut()
    {
        _app.StartLargestLevel();
        _drivingCar = _app.StartDriveOut();
        // Warm-up: the first frames of the move start its tweens and sounds.
        for (var i = 0; i < 5; i++) _app.RunFrame();
    }

    [IterationCleanup(Target = nameof(FrameWhileCarDrivesOut))]
    public void CheckStillDriving()
    {
        if (!_app.IsDriving(_drivingCar)) throw new InvalidOperationException($"Car {_drivingCar} left before the measured frames ended.");
    }

    [Benchmark]
    [InvocationCount(DriveFrames, 1)]
    public void FrameWhileCarDrivesOut() => _app.RunFrame();
}
