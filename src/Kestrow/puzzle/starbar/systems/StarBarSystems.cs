using Kestrow.App;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;
using Platform.Core;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.StarBar.Systems;

/// <summary>The star bar's countdown: shorter for higher multipliers, never below its minimum, plus the unshown grace.</summary>
public static class StarBarHelper
{
    public static float GetTimer(IKestrowConfig config, int multiplier) =>
        Math.Max(config.StarBarTimerMinSeconds, config.StarBarTimerSeconds - config.StarBarTimerDecreaseSeconds * multiplier) + config.StarBarGraceSeconds;
}

/// <summary>Every level start: no stars, multiplier 1, a full countdown.</summary>
public sealed class StarBarResetSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        game.ReplaceStarBarStars(0);
        game.ReplaceStarBarMultiplier(1);
        game.ReplaceStarBarTimeLeft(StarBarHelper.GetTimer(contexts.config.kestrow, 1));
    }
}

/// <summary>Each car that sets off along its road earns the multiplier in stars and raises it by one, with a fresh countdown.</summary>
[FilterHas(nameof(GameMatcher.CarId))]
public sealed class StarBarAddSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var _ in entities)
        {
            var m = game.StarBarMultiplierOrDefault(1);
            game.ReplaceStarBarStars(game.StarBarStarsOrDefault(0) + m);
            game.ReplaceStarBarMultiplier(m + 1);
            game.ReplaceStarBarTimeLeft(StarBarHelper.GetTimer(contexts.config.kestrow, m + 1));
        }
    }
}

/// <summary>
/// The countdown, on game time: at multiplier 1 it is held full; above it runs while the lot is in play (no popup,
/// no pause, the level not complete, a car still parked) and each time it runs out the multiplier drops by one.
/// </summary>
public sealed class StarBarTimerSystem(Contexts contexts, Func<double>? clock = null) : IExecuteSystem
{
    private readonly Func<double> _clock = clock ?? (() => GameHost.Current?.Time.Time ?? 0);
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.DrivePath, GameMatcher.Destroyed, GameMatcher.CarComplete));
    private double _previous = -1;

    public void Execute()
    {
        var game = contexts.game;
        var now = _clock();
        if (_previous < 0 || !game.hasStarBarMultiplier)
        {
            _previous = now;
            return;
        }
        var config = contexts.config.kestrow;
        var multiplier = game.starBarMultiplier.Value;
        var previous = _previous;
        _previous = now;
        if (multiplier <= 1)
        {
            // The full time, held: written only when it differs, so nothing listens to a still bar every frame.
            var full = StarBarHelper.GetTimer(config, multiplier);
            if (!game.hasStarBarTimeLeft || game.starBarTimeLeft.Value != full) game.ReplaceStarBarTimeLeft(full);
            return;
        }
        if (ModalService.Instance?.HasAnyModalUi() == true || game.isLevelComplete || contexts.gameState.isPause || _parked.count == 0) return;
        var left = game.StarBarTimeLeftOrDefault(0) - (float)(now - previous);
        if (left >= 0)
        {
            game.ReplaceStarBarTimeLeft(left);
            return;
        }
        game.ReplaceStarBarMultiplier(multiplier - 1);
        game.ReplaceStarBarTimeLeft(StarBarHelper.GetTimer(config, multiplier - 1));
    }
}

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
