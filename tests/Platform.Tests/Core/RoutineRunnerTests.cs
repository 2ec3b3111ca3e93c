/*
 * Steps IEnumerator routines through a RoutineRunner, first by hand and then through a GameHost,
 * and checks what each step gets done. The routines write to a shared log or counter, so the
 * asserts can tell which step ran which part of a body.
 */
using System.Collections;
using Platform.Core;
using Platform.Headless;

namespace Platform.Tests.Core;

public class RoutineRunnerTests
{
    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner 1");
        yield return null;
        log.Add("inner 2");
    }

    private static IEnumerator Outer(List<string> log, Func<bool> gate)
    {
        log.Add("outer start");
        yield return new WaitUntil(gate);
        log.Add("gate open");
        yield return Inner(log);
        log.Add("outer end");
    }

    [Fact]
    public void Routines_wait_for_their_conditions_and_nested_routines_then_go_on_in_the_same_step()
    {
        var runner = new RoutineRunner();
        var log = new List<string>();
        var open = false;
        runner.Start(Outer(log, () => open));
        runner.Step();
        runner.Step();
        Assert.Equal(["outer start"], log);
        open = true;
        // This step takes Outer through the open gate and into Inner as far as its first yield.
        // The next step ends Inner and, without a further wait, Outer as well.
        runner.Step();
        Assert.Equal(["outer start", "gate open", "inner 1"], log);
        runner.Step();
        Assert.Equal(["outer start", "gate open", "inner 1", "inner 2", "outer end"], log);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void A_throwing_routine_ends_alone_and_a_host_steps_its_runner_each_frame()
    {
        using var host = new GameHost(new HeadlessBackend());
        var runner = RoutineRunner.For(host);
        Assert.Same(runner, RoutineRunner.For(host));
        var steps = 0;
        IEnumerator Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        IEnumerator Throwing()
        {
            yield return null;
            // Thrown in the second frame, after the yield of the first. Counting still reaches 3
            // and alone remains in Count.
            throw new InvalidOperationException("routine failure");
        }

        runner.Start(Counting());
        runner.Start(Throwing());
        host.RunFrames(3);
        Assert.Equal(3, steps);
        Assert.Equal(1, runner.Count);
    }
}
