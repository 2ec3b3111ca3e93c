/*
 * Checks the consumables at two levels: the shipped currency config must contain their ids, and
 * SecondaryCurrencyFeature must turn currency definitions into entities that the getters find by
 * id. The second half runs in a small world with only two definitions, so one getter has nothing
 * to find.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Secondary;
using Platform.Assets;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The three consumables of limited levels as currency entities of the wallet layer.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class ConsumableCurrencyTests
{
    [Fact]
    public void The_shipped_currencies_hold_every_consumable_and_the_getters_find_each_by_its_id_or_none()
    {
        // Every limit, fail popup and shop relies on the three entities existing.
        var shipped = new AssetStore(AppHarness.AssetsFolder()).Load<PrefabCurrencyConfig>("Kestrow CurrencyConfig").SecondaryCurrencies.Select(c => c.Id);
        // A superset check, so other currencies in the config do not fail the test.
        Assert.Superset(new HashSet<string> { "extra-moves", "extra-time", "remove-granny" }, shipped.ToHashSet());

        using var world = new CurrencyWorld(new Dictionary<string, object?>
        {
            ["SecondaryCurrencies"] = new ICurrencyDefinition[] { new ScriptableCurrencyDefinition("extra-moves", 0), new ScriptableCurrencyDefinition("remove-granny", 3) },
        });
        // Stored before the feature starts. The stored 4 wins over the definition's 0, while
        // remove-granny has nothing stored and takes the 3 of its definition.
        world.Store.SetInt("Kestrow.SecondaryCurrency.extra-moves.Amount", 4);
        var feature = new SecondaryCurrencyFeature(world.Contexts);
        feature.CommitChanges();
        feature.Initialize();

        var game = world.Game;
        Assert.Equal(("extra-moves", 4), (game.GetChallengeMovesCurrencyEntity()!.secondaryCurrencyId.Value, game.GetChallengeMovesCurrencyEntity()!.secondaryCurrencyAmount.Value));
        Assert.Equal(("remove-granny", 3), (game.GetRemoveGrannyCurrencyEntity()!.secondaryCurrencyId.Value, game.GetRemoveGrannyCurrencyEntity()!.secondaryCurrencyAmount.Value));
        // This world defines no extra-time, and the getter answers null for it.
        Assert.Null(game.GetChallengeTimeCurrencyEntity());
    }
}
