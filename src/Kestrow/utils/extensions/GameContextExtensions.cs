using Kestrow;

namespace Vexmoor.Utils.Extensions;

public static class GameContextExtensions
{
    /// <summary>Ends once no Game entity carries the destroyed flag (checked once per frame), or quietly on cancellation.</summary>
    public static async Task AwaitUntilAllEntitiesAreDestroyed(this GameContext context, CancellationToken cancellationToken)
    {
        var destroyed = context.GetGroup(GameMatcher.AllOf(GameMatcher.Destroyed));
        while (destroyed.count > 0 && !cancellationToken.IsCancellationRequested) await Task.Yield();
    }
}
