using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views.Audio;
using Platform.Tweens;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow;

/// <summary>
/// On a normal level every car that drives out leaves a coin on its road: a moment after the car passes the point
/// (real time, the time it takes to get there), the pickup pops up there with the coin sound and is collected at once.
/// While a pass grants level tokens, some pickups show its token instead, up to the level's budget. The pickups are
/// decoration: the coins of a level come from its end.
/// </summary>
[FilterHas(nameof(GameMatcher.CarId), nameof(GameMatcher.DrivePath))]
public sealed class SpawnCoinSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    public const string CoinAsset = "Coin";

    private readonly List<Tween> _pending = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Move.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.CurrentLevelType() != "Normal" || !contexts.config.hasKestrowConfig) return;
        var speed = Math.Max(0.01f, contexts.config.kestrow.CarSpeed);
        _pending.RemoveAll(t => !t.IsActive);
        foreach (var car in entities)
        {
            var (point, distance) = PickupPoint(car.drivePath.Forward, car.drivePath.Reverse);
            if (point is not { } at) continue;
            // The car that set the coin off must still be the one of this level when the delay ends: a level left or
            // rebuilt meanwhile has reused or dropped it, and the coin would land on the next lot.
            var index = car.creationIndex;
            var level = contexts.game.CurrentLevelDataOrDefault(null);
            _pending.Add(TweenManager.Default.DelayedCall(distance / speed, () =>
            {
                if (!car.isEnabled || car.creationIndex != index) return;
                if (level is not null && (!contexts.game.hasCurrentLevelData || contexts.game.currentLevelData.Value != level)) return;
                Spawn(at);
            }, ignoreTimeScale: true));
        }
    }

    /// <summary>The pickup's point and the straight distance to it: after a reverse part its end, else the second point ahead.</summary>
    public static (Vector2? Point, float Distance) PickupPoint(Vector2[] forward, Vector2[] reverse)
    {
        if (reverse.Length > 0 && forward.Length > 0) return (forward[0], Vector2.Distance(reverse[0], reverse[^1]));
        if (forward.Length > 1) return (forward[1], Vector2.Distance(forward[0], forward[1]));
        return (null, 0);
    }

    private void Spawn(Vector2 point)
    {
        var pickup = contexts.game.CreateEntity();
        pickup.isCleanUpWithLevel = true;
        pickup.isPooled = true;
        pickup.AddPosition3(new Vector3(point.X, point.Y, 0));
        var state = contexts.gameState;
        var token = contexts.battlePass.TokensOnLevelCompleteEnabled() && state.hasTokensLeftToDisplay && state.tokensLeftToDisplay.Value > 0
            && RandomService.View.Float() < 0.5f;
        // A pass token shows its pass theme's pickup (the egg, the shell, the honking coin).
        if (token) state.ReplaceTokensLeftToDisplay(state.tokensLeftToDisplay.Value - 1);
        pickup.AddAsset(token ? BattlePassTokenPickups.TokenAsset(contexts) : CoinAsset);
        contexts.PlayAppSound(contexts.config.kestrow.CoinWinSound, 0.1f);
    }

    public void TearDown()
    {
        foreach (var tween in _pending) tween.Kill();
        _pending.Clear();
    }
}
