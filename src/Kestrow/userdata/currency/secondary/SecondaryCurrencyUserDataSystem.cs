using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.UserData.Currency.Secondary;

/// <summary>
/// Keeps each secondary currency's amount in the preferences store, under the active game's name: loads every
/// amount at initialisation (the definition's initial amount when none is stored), then writes each change
/// straight into the store and flushes it once per frame that had changes.
/// </summary>
public sealed class SecondaryCurrencyUserDataSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public SecondaryCurrencyUserDataSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    /// <summary>The stored key of a currency's amount: "Kestrow.SecondaryCurrency.{id}.Amount" for this game.</summary>
    public static string AmountKey(string gameName, string id) => gameName + ".SecondaryCurrency." + id + ".Amount";

    public void Initialize()
    {
        var store = GamePreferences.Store;
        foreach (var definition in _contexts.config.currency.SecondaryCurrencies)
        {
            var entity = _contexts.game.GetEntityWithSecondaryCurrencyId(definition.Id);
            if (entity is null) continue;
            var key = Key(definition.Id);
            entity.ReplaceSecondaryCurrencyAmount(store.HasKey(key) ? store.GetInt(key) : definition.InitialAmount);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    protected override bool Filter(GameEntity entity) => entity.hasSecondaryCurrencyAmount && entity.hasSecondaryCurrencyId;

    protected override void Execute(List<GameEntity> entities)
    {
        var store = GamePreferences.Store;
        foreach (var entity in entities) store.SetInt(Key(entity.secondaryCurrencyId.Value), entity.secondaryCurrencyAmount.Value);
        store.Save();
    }

    private string Key(string id) => AmountKey(_contexts.app.activeGameEntity.game.GameName, id);
}
