/*
 * Holds the shipped currency assets to the rules the game relies on, by loading the real
 * configurations and particle images by name from the assets folder. No CurrencyWorld is involved:
 * each test loads what it needs and looks at its values.
 */
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Platform.Assets;
using Platform.UI;

namespace Kestrow.Tests.UserData.Currency;

public sealed class ShippedCurrencyAssetsTests
{
    private readonly AssetStore _assets = new(AppHarness.AssetsFolder());

    [Fact]
    public void The_currency_configuration_flies_coins_and_lists_secondary_currencies_of_distinct_ids()
    {
        var config = _assets.Load<PrefabCurrencyConfig>("Kestrow CurrencyConfig");

        // Twice the delay has to fit inside the duration: the counter tests expect 1 − 2 × 0.3 =
        // 0.4 s for a single coin, a result that would fall to zero or below otherwise.
        Assert.True(config.FlyingMoneyParticles > 0 && config.FlyingMoneyDuration > 2 * config.FlyingMoneyDelay);
        Assert.NotEmpty(config.SecondaryCurrencies);
        // The entity index refuses a second currency with the same id, so a duplicate here would
        // make initialising throw.
        Assert.Equal(config.SecondaryCurrencies.Count, config.SecondaryCurrencies.Select(c => c.Id).Distinct().Count());
        Assert.DoesNotContain(config.SecondaryCurrencies, c => string.IsNullOrEmpty(c.Id) || string.IsNullOrEmpty(c.TrackingId));
    }

    [Fact]
    public void The_level_currency_configuration_has_an_ordered_range_and_a_multiplier()
    {
        var config = _assets.Load<PrefabLevelCurrencyConfig>("Kestrow LevelCurrencyConfig");

        // Covers two rules at once: the minimum is at least 1 and not above the maximum, though
        // the two may be equal.
        Assert.InRange(config.CurrencyFromLevelCompleteMin, 1, config.CurrencyFromLevelCompleteMax);
        Assert.True(config.CurrencyMultiplier > 1);
    }

    [Fact]
    public void The_coin_particle_image_is_shipped()
    {
        // A sprite named like an icon draws it once the game's icons are registered, as start-up does.
        GameIcons.Register();
        Assert.Equal("coin", _assets.Load<Sprite>(FlyingCurrencyView.ParticleImagePrefix + FlyingParticleTypeCollection.Currency).Icon);
    }

    [Fact]
    public void Every_flying_particle_type_has_a_shipped_image_of_a_registered_icon()
    {
        GameIcons.Register();
        // Assert.All goes through the whole list before it fails, so one run reports each type
        // whose image or icon is missing.
        Assert.All(FlyingParticleTypeCollection.All, type =>
        {
            var sprite = _assets.Load<Sprite>(FlyingCurrencyView.ParticleImagePrefix + type);
            Assert.True(sprite?.Icon is { } icon && IconRegistry.Exists(icon), $"{type}: no image of a known icon");
        });
    }
}
