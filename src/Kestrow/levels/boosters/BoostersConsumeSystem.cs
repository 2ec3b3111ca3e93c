using System.Numerics;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Platform.Tweens;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Boosters;

/// <summary>
/// At a boss or rescue level's start, takes the selected boosters from their balances and sends them into the
/// level: extra moves fly at 0.35 s, extra time 0.8 s later, and the remove-granny picker opens 2.4 s after that (in
/// real time). A booster the player no longer owns is dropped from the selection and not applied, so a kept
/// selection never plays a booster for nothing on a restart; a replay (<see cref="IsReplay"/>) pays nothing.
/// </summary>
public sealed class BoostersConsumeSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const float FirstDelay = 0.35f;
    public const float AfterMoves = 0.8f;
    public const float AfterTime = 2.4f;

    private readonly List<Tween> _pending = new();

    public void Initialize() => contexts.game.ReplaceConsumeBoosters(new List<string>());

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartBossLevel.Added(), GameMatcher.StartUnblockLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tween in _pending) tween.Kill();
        _pending.Clear();
        var game = contexts.game;
        if (!game.hasConsumeBoosters) return;
        var replay = IsReplay(game);
        if (!replay) BoosterTrackingExtensions.ResetConsumedBoostersTracker(contexts);
        var selected = game.consumeBoosters.Value;
        var delay = FirstDelay;
        if (selected.Contains(BoosterPopupExtensions.ExtraMoves) && (replay || Pay(BoosterPopupExtensions.ExtraMoves)))
        {
            Later(delay, () => RequestFlight(contexts, BoosterPopupExtensions.ExtraMoves));
            delay += AfterMoves;
        }
        if (selected.Contains(BoosterPopupExtensions.ExtraTime) && (replay || Pay(BoosterPopupExtensions.ExtraTime)))
        {
            Later(delay, () => RequestFlight(contexts, BoosterPopupExtensions.ExtraTime));
            delay += AfterTime;
        }
        if (selected.Contains(BoosterPopupExtensions.RemoveGranny) && contexts.gameState.isUnblockPowerupTutorialShown)
        {
            if (replay) contexts.GrantBooster(BoosterPopupExtensions.RemoveGranny);
            if (contexts.GetBoosterCount(BoosterPopupExtensions.RemoveGranny) > 0) Later(delay, () => RemoveGrannyService.CreateRemoveGrannyUi(contexts));
            else contexts.SetBoosterReady(BoosterPopupExtensions.RemoveGranny, false);
        }
    }

    /// <summary>
    /// Whether this start replays the level whose boosters were last consumed: the last consumed index (-1, set the
    /// first time it is read while absent; nothing records another) equals the level count. A replay takes nothing
    /// from the stock, keeps the attempt's consumption counts and gives a selected granny removal back.
    /// </summary>
    public static bool IsReplay(GameContext game)
    {
        if (!game.hasLastConsumedBoosterLevelIndex) game.ReplaceLastConsumedBoosterLevelIndex(-1);
        return game.hasLevelCount && game.lastConsumedBoosterLevelIndex.Value == game.levelCount.Value;
    }

    /// <summary>Pays one booster; one that cannot be paid leaves the selection.</summary>
    private bool Pay(string id)
    {
        if (contexts.ConsumeBooster(id)) return true;
        contexts.SetBoosterReady(id, false);
        return false;
    }

    private void Later(float delay, Action action) => _pending.Add(TweenManager.Default.DelayedCall(delay, action));

    /// <summary>A booster's flight from a third of the way up the middle of the screen; the level's HUD sets where it lands.</summary>
    public static GameEntity RequestFlight(Contexts contexts, string id)
    {
        var host = Platform.Core.GameHost.Current;
        var width = host?.ScreenWidth ?? 0;
        var height = host?.ScreenHeight ?? 0;
        var request = contexts.game.CreateEntity();
        request.AddStartBoosterFlyEffect(new BoosterTweenData { SecondaryCurrencyId = id, StartPosition = new Vector2(width * 0.5f, height / 3f) });
        return request;
    }
}
