/*
 * Checks the two phases of the pipeline: ask the handlers in order, then run them only if none
 * refused. Handlers built by the helper append to a log list owned by the test, so one exact list
 * comparison proves both which callbacks ran and in what order. A refusal comes back as false,
 * while a failing run surfaces as its exception.
 */
using Vexmoor.Utils.Runtime.Pipeline;

namespace Vexmoor.Utils.Tests;

public class ValidateRunPipelineTests
{
    private static ValidateRunAsyncHandler Handler(List<string> log, string name, bool agrees = true, bool fails = false) => new(
        _ =>
        {
            log.Add("ask " + name);
            return Task.FromResult(agrees);
        },
        _ =>
        {
            log.Add("run " + name);
            // The log entry is written before the task fails, so a failing handler still shows up
            // as run.
            return fails ? Task.FromException(new InvalidOperationException(name)) : Task.CompletedTask;
        });

    [Fact]
    public async Task Every_handler_is_asked_before_any_runs_and_a_lazy_list_is_read_once()
    {
        var log = new List<string>();
        var a = Handler(log, "a");
        var reads = 0;
        IEnumerable<IValidateRunAsyncHandler> Lazy()
        {
            // An iterator body starts over with each enumeration, so a second pass over the
            // handlers would make this 2.
            reads++;
            yield return a;
            yield return Handler(log, "b");
            yield return a;
        }

        Assert.True(await ValidateRunAsyncPipeline.Run(Lazy(), CancellationToken.None));
        Assert.Equal(["ask a", "ask b", "ask a", "run a", "run b", "run a"], log);
        Assert.Equal(1, reads);
        Assert.True(await ValidateRunAsyncPipeline.Run([], CancellationToken.None));
    }

    [Fact]
    public async Task A_no_from_the_last_handler_runs_nothing_and_a_failed_run_stops_the_later_ones()
    {
        var log = new List<string>();
        Assert.False(await ValidateRunAsyncPipeline.Run([Handler(log, "a"), Handler(log, "b", agrees: false)], CancellationToken.None));
        Assert.Equal(["ask a", "ask b"], log);

        log.Clear();
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            ValidateRunAsyncPipeline.Run([Handler(log, "a"), Handler(log, "b", fails: true), Handler(log, "c")], CancellationToken.None));
        Assert.Equal("b", error.Message);
        Assert.Equal(["ask a", "ask b", "ask c", "run a", "run b"], log);
    }
}
