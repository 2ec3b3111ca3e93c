using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Kestrow.Bench.Window;

/// <summary>
/// The yardstick of the window benchmark: a bare Raylib-cs program in the game's window size drawing 60 unlit cubes
/// under a perspective camera each frame and nothing else, with the 4× MSAA the game's window always had, or with
/// Raylib's default window flags (no MSAA).
/// </summary>
public static class CubeBaseline
{
    public static FrameSamples Run(bool msaa, int warmUpFrames, int frames)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        if (msaa) Rl.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Rl.InitWindow(WindowCase.Width, WindowCase.Height, "Kestrow bench baseline");
        Rl.SetTargetFPS(0);
        var camera = new Camera3D(new Vector3(0, 14, 16), Vector3.Zero, Vector3.UnitY, 50, CameraProjection.Perspective);
        var samples = new FrameSamples(frames);
        for (var i = 0; i < warmUpFrames; i++) DrawFrame(camera);
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            DrawFrame(camera);
            samples.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated, 60, 60 * 12);
        }
        Rl.CloseWindow();
        return samples;
    }

    private static void DrawFrame(Camera3D camera)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.RayWhite);
        Rl.BeginMode3D(camera);
        for (var i = 0; i < 60; i++)
        {
            var position = new Vector3(i % 10 * 1.6f - 7.2f, 0.5f, i / 10 * 1.6f - 4f);
            Rl.DrawCube(position, 1, 1, 1, new Color((byte)(i * 4), (byte)(120 + i * 2), (byte)(200 - i * 3), (byte)255));
        }
        Rl.EndMode3D();
        Rl.EndDrawing();
    }
}
