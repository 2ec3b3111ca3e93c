using System.Globalization;
using Kestrow.App.Bootstrap.Loading;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Platform.Logging;

namespace Ostrane.Features.Networking;

/// <summary>Retries of asynchronous work that throws.</summary>
public static class NetworkingExtensions
{
    private static readonly Logger Logger = Log.For(nameof(NetworkingExtensions));

    /// <summary>
    /// Runs <paramref name="func"/> up to max(0, <paramref name="maxRetries"/>) + 1 times until it succeeds, each
    /// try after the wait that <paramref name="calculateNextRetryTimeInSeconds"/> gives for its index (the first
    /// try waits too). Every failure is logged as a warning; after the last one the task fails with an
    /// <see cref="AggregateException"/> of every try's error followed by a <see cref="RetryException"/>
    /// "Error after N tries.".
    /// </summary>
    public static async Task<T> RetryOnException<T>(Func<Task<T>> func, int maxRetries, Func<int, float>? calculateNextRetryTimeInSeconds,
        ILogger? customLogger)
    {
        maxRetries = Math.Max(0, maxRetries);
        var errors = new List<Exception>();
        for (var tryIndex = 0; tryIndex <= maxRetries; tryIndex++)
        {
            if (calculateNextRetryTimeInSeconds is not null) await Wait(calculateNextRetryTimeInSeconds(tryIndex));
            try
            {
                return await func();
            }
            catch (Exception e)
            {
                LogWarning(string.Format(CultureInfo.InvariantCulture,
                    "Exception of type {0} caught while running the method. Current try: {1}. Will retry until: {2}",
                    e.GetType().FullName, tryIndex, maxRetries), customLogger);
                errors.Add(e);
            }
        }
        errors.Add(new RetryException(string.Format(CultureInfo.InvariantCulture, "Error after {0} tries.", maxRetries + 1)));
        throw new AggregateException(errors);
    }

    /// <summary><see cref="RetryOnException{T}"/> waiting the same time before every try, logging to the engine log.</summary>
    public static Task<T> RetryOnExceptionWithConstantDelay<T>(Func<Task<T>> func, int maxRetries, float waitingInSecondsBetweenRetries) =>
        RetryOnException(func, maxRetries, _ => waitingInSecondsBetweenRetries, new EngineLogger());

    public static void LogWarning(string message, ILogger? customLogger)
    {
        if (customLogger is not null) customLogger.Warn(message);
        else Logger.Warn(message);
    }

    /// <summary>A wait on the frame loop's clock that does not block the thread; a negative, NaN or endless delay does not wait.</summary>
    private static Task Wait(float seconds) =>
        float.IsFinite(seconds) && seconds > 0 ? StartupSteps.FrameDelay(TimeSpan.FromSeconds(seconds), CancellationToken.None) : Task.CompletedTask;
}
