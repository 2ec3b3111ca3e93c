using System.Diagnostics;
using Platform.Core;

namespace Vexmoor.Utils.Tests;

/// <summary>
/// Runs a host's frames until a condition holds. Tween endings resume their awaiters through the thread pool, which a
/// loaded machine serves late: after <c>frames</c> frames (what the condition needs on a quiet one) frames go on
/// while the pool catches up, up to a generous deadline, so a busy machine is not a failure. The condition itself
/// is what the test checks; the wait only gives it its chance.
/// </summary>
internal static class FrameWaits
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static bool RunUntil(GameHost host, Func<bool> done, int frames)
    {
        for (var frame = 0; frame < frames && !done(); frame++)
        {
            host.RunFrame();
            if (!done()) Thread.Sleep(1);
        }
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            host.RunFrame();
            if (!done()) Thread.Sleep(5);
        }
        return done();
    }

    /// <summary>
    /// As <see cref="RunUntil"/> for a state that lasts only a few frames (one toast gone while the next still
    /// shows): after each frame it lets the thread pool start what it holds (up to a tenth of a second), so a
    /// continuation that passes through the pool resumes in the frame after its tween ended, not some frames later.
    /// </summary>
    public static bool RunSettledUntil(GameHost host, Func<bool> done, int frames)
    {
        for (var frame = 0; frame < frames && !done(); frame++)
        {
            host.RunFrame();
            var settle = Stopwatch.StartNew();
            while (ThreadPool.PendingWorkItemCount > 0 && settle.ElapsedMilliseconds < 100) Thread.Sleep(1);
            Thread.Sleep(1);
        }
        return done() || RunUntil(host, done, 0);
    }
}
