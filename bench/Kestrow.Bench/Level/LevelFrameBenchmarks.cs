using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Kestrow.Bench.Level;

/// <summary>
/// One frame of the whole app, headless, on the largest level of the main track: at rest, and while a car drives
/// out (each iteration restarts the level, swipes the first car that can leave and measures the next
/// <see cref="DriveFrames"/> frames of its way out, which lasts about 110 frames in all).
/// Each frame includes the desktop renderer's collection of the world (the lot and cars merged into mesh batches),
/// which the headless backend itself never does. Most frames of a drive-out allocate 0 B; a few event frames do: one
/// at a fixed point early on (about 69 KB), one at a point that changes from drive to drive (about 199 KB) and a few
/// of 88-856 B, so a mean over 90 frames reads 1-2 KB. At rest the mean is about 9 B, most of it the preferences
/// store's save once a second.
/// <c>systems</c> (<see cref="SystemProfile"/>) splits a frame per system of the root list and lists the frames of a
/// drive-out that allocate.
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
