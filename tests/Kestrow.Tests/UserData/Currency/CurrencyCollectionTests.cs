/*
 * Checks that collecting coins credits the wallet and the store, and that the particle flight is
 * asked for only when CollectCurrencySystem executes. Each test gets its own CurrencyWorld and a
 * system over the same contexts, collects through the game context and then calls Execute by hand,
 * since no frame loop runs here. The migration test leaves that system alone: it puts old keys in
 * the store and runs the migration's Initialize.
 */
using System.Numerics;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;

namespace Kestrow.Tests.UserData.Currency;

public sealed class CurrencyCollectionTests : IDisposable
{
    private readonly CurrencyWorld _world = new();
    private readonly CollectCurrencySystem _system;

    public CurrencyCollectionTests()
    {
        _system = new CollectCurrencySystem(_world.Contexts);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Coins_without_a_source_reach_the_wallet_and_the_store_inside_the_call_and_fly_nowhere()
    {
        var collected = _world.Game.CollectCurrency(50);

        // Both balances are read before Execute, so a credit left to the system would fail here.
        Assert.Equal(50, _world.Coins);
        Assert.Equal(50, _world.Store.GetInt("Game.Currency.GC"));

        _system.Execute();

        Assert.True(collected.isDestroyed);
        Assert.Empty(_world.Flights);
    }

    /// <summary>
    /// With FlyingMoneyParticles at 10, 3 coins give 3 particles and 500 give 10, while the wallet
    /// still gains all 500.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(500, 10)]
    public void A_flight_carries_one_particle_per_coin_up_to_the_configured_most(int coins, int particles)
    {
        _world.Game.CollectCurrencyAt(new Vector2(120, 340), coins);

        _system.Execute();

        var flight = Assert.Single(_world.Flights).startFlyingParticles;
        Assert.Equal((FlyingParticleTypeCollection.Currency, new Vector2(120, 340), particles), (flight.Type, flight.ScreenPosition, flight.Amount));
        Assert.Equal(coins, _world.Coins);
    }

    [Fact]
    public void Coins_earned_in_the_world_fly_from_where_the_game_camera_shows_that_point()
    {
        var point = new Vector3(2, 1, 4);
        var expected = _world.Game.camera.Value.WorldToScreenPoint(point);

        var collected = _world.Game.CollectCurrencyAt("GC", point, 7);
        _system.Execute();

        Assert.Equal(new Vector2(expected.X, expected.Y), Assert.Single(_world.Flights).startFlyingParticles.ScreenPosition);
        Assert.True(collected.isDestroyed);
    }

    [Fact]
    public void The_coin_keys_of_older_installs_move_to_their_per_currency_keys_and_load_into_the_wallet()
    {
        // LoadWallet already ran in the world's constructor, before these keys exist, so the final
        // balance of 75 has to come through the migration.
        _world.Store.SetInt("Game.Currency", 75);
        _world.Store.SetInt("Game.CurrencySpent", 12);

        new CurrencyUserDataMigrationSystem().Initialize();

        Assert.False(_world.Store.HasKey("Game.Currency"));
        Assert.Equal((75, 12), (_world.Store.GetInt("Game.Currency.GC"), _world.Store.GetInt("Game.CurrencySpent.GC")));
        Assert.Equal(75, _world.Coins);
    }
}
