
namespace Vexmoor.Utils.Extensions;

public static class CancellationTokenExtensions
{
    /// <summary>
    /// Completes in the first frame in which the token is found cancelled (tested at once, then once per frame);
    /// never, for a token that cannot be cancelled.
    /// </summary>
    public static Task AwaitCancellationRequested(this CancellationToken cancellationToken) =>
        TaskExtensions.AwaitUntil(() => cancellationToken.IsCancellationRequested);
}
