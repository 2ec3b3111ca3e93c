using Kestrow.App.Randomness;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Tests.Utils;

public class FrameworkExtensionsTests
{
    [Fact]
    public async Task Context_queries_answer_without_errors_and_the_destroyed_wait_ends_when_none_is_left()
    {
        var contexts = new global::Kestrow.Contexts();
        var matcher = (Varnix.IMatcher<GameEntity>)GameMatcher.AllOf(GameMatcher.Destroyed);
        var first = contexts.game.CreateEntity();
        first.isDestroyed = true;
        Assert.True(contexts.game.TryGetSingleEntity(matcher, out var single));
        Assert.Same(first, single);
        contexts.game.CreateEntity().isDestroyed = true;
        Assert.False(contexts.game.TryGetSingleEntity(matcher, out var none));
        Assert.Null(none);

        var wait = contexts.game.AwaitUntilAllEntitiesAreDestroyed(CancellationToken.None);
        Assert.False(wait.IsCompleted);
        foreach (var entity in contexts.game.GetEntities(matcher)) entity.Destroy();
        await wait.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.False(contexts.app.TryGetSessionLenght(out var length));
        Assert.Equal(TimeSpan.Zero, length);
        Assert.Equal("only", new[] { "only" }.TakeRandom(new RandomService(3)));
    }
}
