using Kestrow.UserData.Backend;

namespace Kestrow.UserData.Currency.Secondary;

/// <summary>
/// Keeps each secondary currency's amount in the preferences store, under the active game's name (its [Persisted]):
/// loads every configured currency's amount at initialisation (the definition's initial amount when none is stored),
/// then writes each change of a frame into the store and flushes it once.
/// </summary>
public sealed partial class SecondaryCurrencyUserDataSystem
{
    /// <summary>The stored key of a currency's amount: "Kestrow.SecondaryCurrency.{id}.Amount" for this game.</summary>
    public static string AmountKey(string gameName, string id) => gameName + ".SecondaryCurrency." + id + ".Amount";

    public static string Key(Contexts contexts, string id) => AmountKey(contexts.app.activeGameEntity.game.GameName, id);

    protected override void Execute(List<GameEntity> entities)
    {
        base.Execute(entities);
        GamePreferences.Save();
    }

    protected override bool Loads(GameEntity currency) => DefinitionOf(currency) is not null;

    protected override int DefaultOf(GameEntity currency) => DefinitionOf(currency)!.InitialAmount;

    private ICurrencyDefinition? DefinitionOf(GameEntity currency) =>
        contexts.config.currency.SecondaryCurrencies.FirstOrDefault(definition => definition.Id == currency.secondaryCurrencyId.Value);
}
