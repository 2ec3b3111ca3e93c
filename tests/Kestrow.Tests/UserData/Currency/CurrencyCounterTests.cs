/*
 * Checks how CurrencyUiView follows the coin balance: at once when no flight is pending, by
 * counting up from the old number when one is. The view is enabled over a wallet that already
 * holds 30 coins, so 30 is the number each test starts from. Tests change the balance through the
 * wallet or the collect calls, and time passes only where one updates the default tween manager.
 */
using Kestrow.UserData;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Currency;
using Platform.Scene;

namespace Kestrow.Tests.UserData.Currency;

public sealed class CurrencyCounterTests : IDisposable
{
    private readonly CurrencyWorld _world = new();
    private readonly SceneObject _root = new("Counter");
    private readonly CurrencyUiView _counter;

    public CurrencyCounterTests()
    {
        _world.Wallet.AddCurrency("GC", 30);
        // Kept inactive until Contexts is assigned, because enabling is what makes the counter the
        // coin target and that needs the contexts.
        _root.SetActive(false);
        _counter = _root.AddComponent<CurrencyUiView>();
        _counter.Contexts = _world.Contexts;
        _root.SetActive(true);
    }

    public void Dispose()
    {
        // The counter goes first, while the contexts and services it was wired to are still in
        // place.
        _root.Destroy();
        _world.Dispose();
    }

    private IEnumerable<GameEntity> Targets => _world.Game.GetEntitiesWithTargetFlyingParticles(FlyingParticleTypeCollection.Currency);

    [Fact]
    public void A_gain_without_a_pending_flight_shows_at_once_and_one_with_a_flight_counts_up_from_the_old_balance()
    {
        Assert.Equal(30, _counter.CurrentValue);
        _world.Wallet.AddCurrency("GC", 5);
        Assert.Equal(35, _counter.CurrentValue);

        // The request must exist before the balance changes, since the counter chooses between
        // jumping and counting when the change arrives. No tween update follows, so the number
        // stays at 35 although the balance is 45.
        _world.Game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, default, 5);
        _world.Wallet.AddCurrency("GC", 10);

        Assert.Equal(35, _counter.CurrentValue);
        Assert.True(_counter.Visible);
    }

    [Fact]
    public void Coins_collected_at_a_point_count_up_although_their_flight_request_comes_a_pass_later()
    {
        _world.Game.CollectCurrencyAt(new System.Numerics.Vector2(10, 10), 40);

        Assert.Equal(30, _counter.CurrentValue);
        Assert.True(_counter.Visible);

        // This gain has no point of its own, yet it must not cut the pending count short: the
        // balance is 75 and the number still 30.
        _world.Game.CollectCurrency(5);
        Assert.Equal(30, _counter.CurrentValue);
    }

    [Fact]
    public void The_counter_is_the_coin_target_only_while_enabled_and_ignores_other_currencies()
    {
        Assert.Single(Targets);
        _root.SetActive(false);
        Assert.Empty(Targets);

        _root.SetActive(true);
        _world.Wallet.OnBalanceChanged!("token", 99);
        Assert.Equal(30, _counter.CurrentValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_count_cut_short_by_the_counter_going_away_ends_on_the_balance(bool comesBack)
    {
        // The HUD stopped at 2767 while the saved balance was 2798: hidden mid-count, it kept the number it had reached.
        _world.Game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, default, 31);
        _world.Wallet.AddCurrency("GC", 31);
        Platform.Tweens.TweenManager.Default.Update(0.3f, 0.3f);
        // The range leaves out both the old 30 and the final 61, which proves the count is under
        // way when the object is hidden.
        Assert.InRange(_counter.CurrentValue!.Value, 31, 60);

        _root.SetActive(false);
        if (comesBack) _root.SetActive(true);

        Assert.Equal(61, _counter.CurrentValue);
    }

    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(2, 1f)]
    [InlineData(250, 1f)]
    public void The_counter_counts_a_single_coin_up_sooner(int gain, float seconds)
    {
        var config = ConfigProxy<ICurrencyConfig>.Create(new() { ["FlyingMoneyDuration"] = 1f, ["FlyingMoneyDelay"] = 0.3f });

        // The 0.4 s for one coin equals 1 − 2 × 0.3, the duration less twice the delay; gains of 2
        // and 250 take the full second. Five decimals allow for float rounding.
        Assert.Equal(seconds, CurrencyUiView.CountUpDuration(gain, config), 5);
    }
}
