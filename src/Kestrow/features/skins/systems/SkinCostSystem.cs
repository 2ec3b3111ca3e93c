using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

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
