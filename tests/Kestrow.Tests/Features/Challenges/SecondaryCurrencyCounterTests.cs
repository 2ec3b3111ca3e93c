/*
 * Tests the counter view of one currency against real balance changes. The constructor makes two
 * currency entities and a view that targets the first; Change sets an amount and runs the event
 * system that tells the view, and Advance drives the tweens by hand. Whether the view jumps to the
 * new amount or counts towards it depends on a flying-particles entity that exists before the
 * change. The test framework creates a new instance for each test, so amounts and views are not
 * shared between tests.
 */
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Currency;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The counter of a secondary currency: at once without particles, counted while its particles fly, and deaf to other currencies.</summary>
public sealed class SecondaryCurrencyCounterTests : IDisposable
{
    private readonly CurrencyWorld _world = new();
    private readonly SceneObject _root = new("Counter");
    private readonly SecondaryCurrencyUiView _counter;
    private readonly GameEntity _moves;
    private readonly GameEntity _time;
    private readonly AnySecondaryCurrencyAmountEventSystem _events;

    public SecondaryCurrencyCounterTests()
    {
        _moves = Currency(ChallengeConsumablesHelper.ExtraMoves, 2);
        _time = Currency(ChallengeConsumablesHelper.ExtraTime, 4);
        // The object stays inactive until the view has its contexts, target currency and label, so
        // that it is activated with all of them set.
        _root.SetActive(false);
        _counter = _root.AddComponent<SecondaryCurrencyUiView>();
        _counter.Contexts = _world.Contexts;
        _counter.TargetCurrency = ChallengeConsumablesHelper.ExtraMoves;
        _counter.MoneyText = _root.AddComponent<UiLabel>();
        _root.SetActive(true);
        _events = new AnySecondaryCurrencyAmountEventSystem(_world.Contexts);
    }

    /// <summary>A balance change, heard as the frame's event systems pass it on.</summary>
    private void Change(GameEntity currency, int amount)
    {
        currency.ReplaceSecondaryCurrencyAmount(amount);
        _events.Execute();
    }

    private GameEntity Currency(string id, int amount)
    {
        var entity = _world.Game.CreateEntity();
        entity.AddSecondaryCurrencyId(id);
        entity.AddSecondaryCurrencyAmount(amount);
        return entity;
    }

    public void Dispose()
    {
        // The view goes first, while the world whose contexts it uses still exists.
        _root.Destroy();
        _world.Dispose();
    }

    /// <summary>
    /// Moves the shared tween manager on in steps of 0.05 s. The time is rounded up to whole steps,
    /// and float error can add one more, so the tests leave a margin around the moments they check.
    /// </summary>
    private static void Advance(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f) TweenManager.Default.Update(0.05f, 0.05f);
    }

    [Fact]
    public void A_change_without_particles_shows_at_once_and_another_currency_changes_nothing()
    {
        Assert.Equal((2, "2"), (_counter.CurrentValue, _counter.MoneyText!.Text));
        Change(_moves, 7);
        Assert.Equal((7, "7"), (_counter.CurrentValue, _counter.MoneyText.Text));
        Assert.False(_counter.Visible);
        Change(_time, 9);
        Assert.Equal(7, _counter.CurrentValue);
        // The test creates no particle target itself, yet exactly one exists for currency
        // particles.
        Assert.Single(_world.Game.GetEntitiesWithTargetFlyingParticles(FlyingParticleTypeCollection.Currency));
    }

    /// <summary>
    /// From 2 to 3 is a single unit and takes 0.4 s, while 2 to 7 takes the full 1 s. Each row is
    /// checked 0.1 s before its end, when the target must not show yet, and again about 0.05 s
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(3, 0.4f)]
    [InlineData(7, 1f)]
    public void While_particles_fly_the_counter_counts_over_the_flight_and_a_single_unit_sooner(int target, float seconds)
    {
        // Must come before the balance change, since the view decides between jumping and counting
        // when it hears of the change.
        _world.Game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, default, 5);
        Change(_moves, target);
        Assert.Equal(2, _counter.CurrentValue);
        Assert.True(_counter.Visible);

        Advance(seconds - 0.1f);
        Assert.NotEqual(target, _counter.CurrentValue);
        Advance(0.15f);
        Assert.Equal(target, _counter.CurrentValue);
    }

    /// <summary>
    /// Going from 2 to 0 must pass through 1 instead of jumping, and end exactly at 0.
    /// </summary>
    [Fact]
    public void A_decrease_while_particles_fly_counts_down()
    {
        _world.Game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, default, 5);
        Change(_moves, 0);
        Advance(0.1f);
        Assert.Equal(1, _counter.CurrentValue);
        Advance(1f);
        Assert.Equal(0, _counter.CurrentValue);
    }
}
