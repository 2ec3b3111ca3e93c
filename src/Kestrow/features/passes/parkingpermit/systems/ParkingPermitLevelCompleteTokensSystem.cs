using Kestrow.App.Randomness;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// A completed normal or boss level pays the permit tokens, drawn from the variant's level range with a generator
/// seeded by the completed levels, while the permit takes them.
/// </summary>
public sealed class ParkingPermitLevelCompleteTokensSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Source = "parking_permit_level_complete";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() is not (LevelService.Normal or "Boss") || ParkingPermitUtils.Config(contexts) is not { } config) return;
        ParkingPermitTokens.Grant(contexts, TokensFor(contexts, config), Source);
    }

    /// <summary>The tokens of the level just completed: the same for the same number of completed levels.</summary>
    public static int TokensFor(Contexts contexts, ParkingPermitConfig config)
    {
        var boss = contexts.game.CurrentLevelType() == "Boss";
        var min = boss ? config.TokenFromBossLevelCompleteMin : config.TokenFromLevelCompleteMin;
        var max = Math.Max(min, boss ? config.TokenFromBossLevelCompleteMax : config.TokenFromLevelCompleteMax);
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        return new RandomService(completed).Int(min, max + 1);
    }
}
