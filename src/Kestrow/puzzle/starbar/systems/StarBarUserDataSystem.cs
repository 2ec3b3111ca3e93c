using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Puzzle.StarBar.Systems;

/// <summary>The stars of every level add up under "StarBar.Stars" (the reset to 0 adds nothing).</summary>
public sealed class StarBarUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "StarBar.Stars";

    private int _last;

    public void Initialize()
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StarBarStars);

    protected override void Execute(List<GameEntity> entities)
    {
        var stars = contexts.game.starBarStars.Value;
        // Only what was earned since the last value is added, so a level's stars are counted once.
        var earned = stars >= _last ? stars - _last : stars;
        _last = stars;
        if (earned <= 0) return;
        var store = GamePreferences.Store;
        store.SetInt(Key, store.GetInt(Key, 0) + earned);
    }
}
