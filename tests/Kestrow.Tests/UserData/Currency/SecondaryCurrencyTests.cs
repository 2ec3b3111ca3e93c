/*
 * Checks how secondary currencies become entities with an id and an amount, and how those amounts
 * reach the store. Initialising the feature sets each amount from the store or, failing that, from
 * its definition; writing waits for Execute, so tests run a pass before they read a stored amount
 * back. The permit tests add a game configuration whose token definition has to match one of these
 * entities by id.
 */
using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Secondary;
using Varnix;

namespace Kestrow.Tests.UserData.Currency;

public sealed class SecondaryCurrencyTests : IDisposable
{
    private readonly CurrencyWorld _world;

    public SecondaryCurrencyTests()
    {
        // Takes the place of the world's default settings altogether, so the flight values read as
        // 0 here; these tests start no flights.
        _world = new CurrencyWorld(new Dictionary<string, object?>
        {
            ["SecondaryCurrencies"] = new ICurrencyDefinition[]
            {
                new ScriptableCurrencyDefinition("gacha-ticket", 5),
                new ScriptableCurrencyDefinition("extra-moves", 0),
                new ScriptableCurrencyDefinition("token-parking-permit", 0),
            },
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Execute is left to the caller, so a test can look at the state between initialising and the
    /// first pass.
    /// </summary>
    private SecondaryCurrencyFeature Start()
    {
        var feature = new SecondaryCurrencyFeature(_world.Contexts);
        feature.CommitChanges();
        feature.Initialize();
        return feature;
    }

    private int Amount(string id) => _world.Game.GetEntityWithSecondaryCurrencyId(id).secondaryCurrencyAmount.Value;

    [Fact]
    public void A_first_launch_starts_each_currency_at_its_initial_amount_and_stores_it_in_the_first_pass()
    {
        var feature = Start();

        Assert.Equal((5, 0), (Amount("gacha-ticket"), Amount("extra-moves")));
        Assert.False(_world.Store.HasKey("Kestrow.SecondaryCurrency.gacha-ticket.Amount"));

        feature.Execute();

        Assert.Equal(5, _world.Store.GetInt("Kestrow.SecondaryCurrency.gacha-ticket.Amount"));
        // An initial amount of 0 has to be written too, and HasKey tells a stored 0 from a key
        // that is missing.
        Assert.True(_world.Store.HasKey("Kestrow.SecondaryCurrency.extra-moves.Amount"));
    }

    [Fact]
    public void A_stored_amount_wins_over_the_initial_one_and_only_the_last_change_of_a_frame_is_stored()
    {
        // Has to be set before Start, since initialising is when the stored 12 is preferred to the
        // definition's 5.
        _world.Store.SetInt("Kestrow.SecondaryCurrency.gacha-ticket.Amount", 12);
        var feature = Start();
        feature.Execute();
        Assert.Equal(12, Amount("gacha-ticket"));

        var tickets = _world.Game.GetEntityWithSecondaryCurrencyId("gacha-ticket");
        // With no Execute between them, both replacements fall in one frame: 13 is already gone
        // when the pass runs, and 20 is stored.
        tickets.ReplaceSecondaryCurrencyAmount(13);
        tickets.ReplaceSecondaryCurrencyAmount(20);
        feature.Execute();

        Assert.Equal(20, _world.Store.GetInt("Kestrow.SecondaryCurrency.gacha-ticket.Amount"));
    }

    [Fact]
    public void Two_definitions_with_one_id_are_refused_by_the_currency_index()
    {
        // Changes the dictionary the live configuration reads, so it has to come before
        // Initialize. Start is not called, so the clash can come only from these two definitions.
        _world.Settings["SecondaryCurrencies"] = new ICurrencyDefinition[]
        {
            new ScriptableCurrencyDefinition("token", 0),
            new ScriptableCurrencyDefinition("token", 1),
        };

        Assert.ThrowsAny<VarnixException>(() => new InitializeSecondaryCurrenciesSystem(_world.Contexts).Initialize());
    }

    [Fact]
    public void Permit_tokens_are_added_to_the_token_currency_the_game_configuration_names_and_stored()
    {
        var feature = Start();
        _world.Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.ParkitPermitTokenCurrencyDefinition)] = new ScriptableCurrencyDefinition("token-parking-permit", 0),
        }));

        // Both calls land on the one entity that started at 0, so a single pass stores 30 + 12 =
        // 42.
        _world.Contexts.CollectSecondCurrency(30);
        var token = _world.Contexts.CollectSecondCurrency(12);
        feature.Execute();

        Assert.Equal("token-parking-permit", token.secondaryCurrencyId.Value);
        Assert.Equal(42, _world.Store.GetInt("Kestrow.SecondaryCurrency.token-parking-permit.Amount"));
    }

    [Fact]
    public void Permit_tokens_without_a_token_currency_fail_with_a_clear_error()
    {
        Start();
        // No definition in the constructor has the id "token-xmas", so no entity exists for it.
        // The lookup then answers null, while collecting throws instead of silently dropping the 5
        // tokens.
        _world.Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.ParkitPermitTokenCurrencyDefinition)] = new ScriptableCurrencyDefinition("token-xmas", 0),
        }));

        Assert.Null(_world.Contexts.GetTokenEntity());
        Assert.Contains("token currency", Assert.Throws<InvalidOperationException>(() => _world.Contexts.CollectSecondCurrency(5)).Message);
    }
}
