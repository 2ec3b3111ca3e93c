using Kestrow.App;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Skins.Systems;

/// <summary>At every level start, Level skins whose threshold the completed-levels count has reached become owned (neither seen nor selected).</summary>
public sealed class SkinLevelUnlockSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _skins = contexts.game.GetGroup(GameMatcher.SkinId);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = LevelService.CompletedLevels;
        foreach (var skin in _skins.GetEntities())
        {
            if (skin.isSkinUnlocked || !skin.hasSkinUnlockType || skin.skinUnlockType.Value != SkinUnlockType.Level || !skin.hasSkinData) continue;
            if (completed >= SkinService.UnlockValue(skin)) skin.isSkinUnlocked = true;
        }
    }
}

/// <summary>
/// Time skins whose unlock moment has come become owned. It sleeps until the earliest moment of a skin not yet owned,
/// on the wall clock's alarms, or until a skin's moment is set or its ownership changes.
/// </summary>
public sealed class SkinTimeUnlockSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _timed = contexts.game.GetGroup(GameMatcher.SkinUnlockTime);
    private readonly Alarm _next = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _times = contexts.game.CreateCollector(GameMatcher.SkinUnlockTime);
    private readonly ICollector _owned = contexts.game.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved());
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_next, (IWakeSignal)_times, (IWakeSignal)_owned);

    public bool IsIdle => true;

    public void Execute()
    {
        var now = TimeService.Instance.UtcNow;
        var next = double.PositiveInfinity;
        foreach (var skin in _timed.GetEntities())
        {
            if (skin.isSkinUnlocked) continue;
            if (now >= skin.skinUnlockTime.Value)
                skin.isSkinUnlocked = true;
            else
                next = Math.Min(next, TimeService.WallTime(skin.skinUnlockTime.Value));
        }
        _next.At(next);
        _times.ClearCollectedEntities();
        _owned.ClearCollectedEntities();
    }
}

/// <summary>
/// The coin price of the next Money skin of every skin type, recomputed at start and whenever any skin is gained or
/// lost: the explicit price list by owned count when configured, else the base price plus the increase per further skin.
/// </summary>
public sealed class SkinCostSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private string[] _types = [];

    public void Initialize()
    {
        _types = SkinService.GetSkinTypes();
        Reprice();
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities) => Reprice();

    /// <summary>The price of the next coin skin with <paramref name="owned"/> coin skins of the type owned.</summary>
    public static int Price(ISkinConfig config, int owned)
    {
        var specific = config.SpecificThemeCost;
        if (specific is { Length: > 0 }) return specific[Math.Max(0, Math.Min(specific.Length - 1, owned - 1))];
        return config.BaseThemeCost + config.ThemeCostIncrease * (owned - 1);
    }

    private void Reprice()
    {
        if (!contexts.config.hasSkinConfig) return;
        var config = contexts.config.skin;
        foreach (var type in _types)
        {
            var price = Price(config, SkinService.GetUnlockedSkins(type, SkinUnlockType.Money).Length);
            var entity = contexts.game.GetEntityWithSkinCost(type) ?? contexts.game.CreateEntity();
            entity.ReplaceSkinCost(type, price);
        }
    }
}

/// <summary>Keeps one <c>UnseenThemes</c> entity for every skin type that has owned skins the player has not seen.</summary>
public sealed class UnseenSkinsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly IGroup<GameEntity> _unlocked = contexts.game.GetGroup(GameMatcher.SkinUnlocked);
    private readonly IGroup<GameEntity> _seen = contexts.game.GetGroup(GameMatcher.SkinSeen);
    private string[] _types = [];

    public void Initialize()
    {
        _types = SkinService.GetSkinTypes();
        Update();
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved(), GameMatcher.SkinSeen.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities) => Update();

    private void Update()
    {
        var unlocked = _unlocked.GetEntities();
        var seen = _seen.GetEntities();
        foreach (var type in _types)
        {
            var owned = unlocked.Count(e => e.hasSkinType && e.skinType.Value == type);
            var looked = seen.Count(e => e.hasSkinType && e.skinType.Value == type);
            var marker = contexts.game.GetEntityWithUnseenThemes(type);
            if (marker is null && looked < owned) contexts.game.CreateEntity().AddUnseenThemes(type);
            else if (marker is { isDestroyed: false } && looked >= owned) marker.isDestroyed = true;
        }
    }
}
