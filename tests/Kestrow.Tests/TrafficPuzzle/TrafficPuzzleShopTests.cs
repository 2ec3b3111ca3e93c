/*
 * Exercises the mode's diamonds, boosters, shop purchases and the views that show them, without
 * booting the whole game. The constructor publishes the test world's contexts and the shipped
 * assets through static state, which the code under test reads. Enter then runs the set-up systems
 * as a visit would, and Leave destroys the mode's meta entities while the in-memory store keeps
 * its keys. A Leave followed by another Enter therefore shows what was really persisted. Amounts
 * are checked on the live inventory, in the store and in the analytics events that Events flattens
 * to text.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The mode's diamonds, the exchange of left-overs to coins once the mode is switched off, and the shop's costs,
/// items and store products, over an in-memory store and a recording analytics facade.
/// </summary>
public sealed class TrafficPuzzleShopTests : IDisposable
{
    private readonly CurrencyWorld _world = new();

    public TrafficPuzzleShopTests()
    {
        global::Kestrow.Contexts.sharedInstance = _world.Contexts;
        // The visit reads the shipped inventory and shop files.
        Assets.Store = new AssetStore(AppHarness.AssetsFolder());
        // Has to follow the assignment of the store, so that the reload works on the shipped
        // folder.
        Assets.StaticReload();
    }

    public void Dispose() => _world.Dispose();

    private global::Kestrow.Contexts Contexts => _world.Contexts;

    /// <summary>The mode's inventory, shop and boosters as a visit sets them up.</summary>
    private Currency Enter(int storedDiamonds = -1)
    {
        // The default of -1 leaves the key absent, which is how a first visit looks; passing 0
        // would store a real balance of zero.
        if (storedDiamonds >= 0) _world.Store.SetInt("TrafficPuzzle.Currency.Diamonds", storedDiamonds);
        Contexts.config.ReplaceTrafficPuzzleConfig(TrafficPuzzleBoard.Config);
        var systems = new Feature();
        systems.Add(new InventoryFeature(Contexts));
        systems.Add(new ShopFeature(Contexts));
        systems.Add(new InitializeBoostersSystem(Contexts));
        systems.Add(new BoosterUserDataSystem(Contexts));
        // Added last because a pending grant pays into the inventory and looks up its offer in the
        // shop, which the earlier systems set up.
        systems.Add(new GrantPendingPurchasesSystem(Contexts));
        systems.CommitChanges();
        systems.Initialize();
        return Inventory.Instance!.GetCurrency(CurrencyTypes.Diamonds)!;
    }

    /// <summary>
    /// Ends a visit without touching the store, so the next Enter has to rebuild its amounts from
    /// the stored keys.
    /// </summary>
    private void Leave()
    {
        foreach (var entity in Contexts.trafficPuzzleMeta.GetEntities()) entity.Destroy();
    }

    /// <summary>
    /// Reads the amount off the live booster entity, so it works only between Enter and Leave.
    /// </summary>
    private int Boosters(BoosterType type) => Contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(type)!.trafficPuzzleItemAmount.Value;

    /// <summary>
    /// Keeps the event name and its first four parameter values, for example
    /// "currency_spend:traffic_puzzle,20,-5,Buy_Rocket": after the mode come the amount, the
    /// balance after the step and the reason. Parameters beyond the fourth are not compared.
    /// </summary>
    private List<string> Events() => _world.Analytics.Events.Select(e => e.Name + ":" + string.Join(",", e.Parameters.Take(4).Select(p => p.Value))).ToList();

    [Fact]
    public void Diamonds_are_stored_at_every_change_and_each_step_goes_to_analytics_with_the_balance_after_it()
    {
        var diamonds = Enter();
        Assert.Equal(0, diamonds.Amount);
        Assert.False(_world.Store.HasKey("TrafficPuzzle.Currency.Diamonds"), "a first visit wrote its diamonds");

        // Adding zero still raises an analytics event, the first one expected below, yet must not
        // create the key.
        diamonds.Add(0, null, "level_1");
        Assert.False(_world.Store.HasKey("TrafficPuzzle.Currency.Diamonds"), "adding nothing wrote the store");
        diamonds.Add(15, null, "level_1");
        // Remove does not stop at zero: 15 - 20 leaves -5, and the next visit must read the same
        // negative balance back.
        diamonds.Remove(20, null, "Buy_Rocket");

        Assert.Equal(-5, _world.Store.GetInt("TrafficPuzzle.Currency.Diamonds"));
        Assert.Equal(["currency_receive:traffic_puzzle,0,0,level_1", "currency_receive:traffic_puzzle,15,15,level_1", "currency_spend:traffic_puzzle,20,-5,Buy_Rocket"], Events());
        Leave();
        Assert.Equal(-5, Enter().Amount);
    }

    /// <summary>
    /// Diamonds convert at 0.5 and a van at 20 coins. Three diamonds give 1.5, paid as 2; one
    /// diamond and two vans give 0.5 + 40, paid as 41. Rounding halves to even would pay 40 in the
    /// last row, so that row pins the rounding as well as the single conversion of the doubled
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0, 0)]
    [InlineData(false, 3, 0, 2)]
    [InlineData(false, 0, 0, 0)]
    [InlineData(false, 1, 2, 41)]
    public void A_switched_off_mode_turns_left_over_diamonds_and_boosters_into_coins_once(bool enabled, int diamonds, int vans, int coins)
    {
        // Written even when the amount is 0, so the key check below also proves that switching the
        // mode off removes an empty balance.
        _world.Store.SetInt("TrafficPuzzle.Currency.Diamonds", diamonds);
        if (vans > 0) _world.Store.SetInt("TrafficPuzzle.Booster.RainbowVan", vans);
        // A type listed twice converts once: the first entry deletes its key.
        Contexts.config.ReplaceTrafficPuzzleGeneralConfig(ConfigProxy<ITrafficPuzzleGeneralConfig>.Create(new Dictionary<string, object?>
        {
            ["Enabled"] = enabled,
            ["UnlockLevel"] = 3,
            ["DiamondCurrencyConversionRate"] = 0.5f,
            ["BoosterCurrencyConversions"] = new[] { new BoosterCurrencyConversion(BoosterType.RainbowVan, 20), new BoosterCurrencyConversion(BoosterType.RainbowVan, 20) },
        }));
        var before = _world.Coins;

        new ExchangeDiamondsAndBoostersToCoinsSystem(Contexts).Initialize();
        // The second run finds the keys already gone and must pay nothing more.
        new ExchangeDiamondsAndBoostersToCoinsSystem(Contexts).Initialize();

        Assert.Equal(coins, _world.Coins - before);
        Assert.Equal(enabled, _world.Store.HasKey("TrafficPuzzle.Currency.Diamonds"));
        Assert.False(!enabled && _world.Store.HasKey("TrafficPuzzle.Booster.RainbowVan"), "a converted booster key stayed");
        // After the two runs a switched-off mode leaves two such entities whatever was owed, even
        // in the row that pays 0 coins; an enabled mode leaves none.
        Assert.Equal(enabled ? 0 : 2, Contexts.game.GetEntities().Count(e => e.isCurrencyCollected));
    }

    [Fact]
    public void A_shop_item_turns_into_a_counted_item_of_its_type_and_amount_without_touching_the_inventory()
    {
        var diamonds = Enter(storedDiamonds: 50);
        var rockets = Boosters(BoosterType.Rocket);

        var currency = new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, 7).ToCurrency();
        var booster = new ItemBoosterDataConfig(BoosterType.Rocket, 2).ToBooster();
        // Changes only the detached object: 7 + 3 makes 10 there, while the inventory must still
        // hold 50.
        currency.Add(3, null, "test");

        Assert.Equal((CurrencyTypes.Diamonds, 10), (currency.Type, currency.Amount));
        Assert.Equal((BoosterType.Rocket, 2), (booster.Type, booster.Amount));
        Assert.NotSame(diamonds, currency);
        Assert.Equal((50, rockets), (diamonds.Amount, Boosters(BoosterType.Rocket)));
    }

    [Fact]
    public void A_booster_view_shows_its_booster_s_icon_and_live_amount_until_unlinked_and_a_bundle_s_small_booster_is_one()
    {
        Enter();
        var view = new Platform.Scene.SceneObject("Booster").AddComponent<BoosterView>();
        view.Icon = UiKit.Image(view.Transform, "Icon", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, Platform.UI.Color.White);
        view.Amount = UiKit.FixedLabel(view.Transform, "Amount", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, null, "", Platform.UI.Label.BoldFont, 30, Platform.UI.Color.White);
        var booster = new Booster(BoosterType.Rocket, 2);

        view.Data = booster;
        Assert.Equal((BoosterIcons.Rocket, "2"), (view.Icon.Image.Icon, view.Amount.Text));
        // The view listens to the booster it is linked to, so 2 + 3 shows as "5" without Data
        // being set again.
        booster.Add(3);
        Assert.Equal("5", view.Amount.Text);
        view.Data = null;
        Assert.Equal((null, "0"), (view.Icon.Image.Icon, view.Amount.Text));
        // Unlinking must also end the subscription; otherwise this change would put "9" on a label
        // that has been reset to "0".
        booster.Amount = 9;
        Assert.Equal("0", view.Amount.Text);

        // Setting an item config on the built template makes it hand a matching Booster to its
        // nested BoosterView, and clearing the config has to clear that nested view too, since the
        // view is reused.
        var small = (ItemBoosterDataConfigView)ShopTemplates.BoosterSmall.Build();
        small.Data = new ItemBoosterDataConfig(BoosterType.PoliceCar, 4);
        Assert.Equal((BoosterType.PoliceCar, 4), (small.BoosterView!.Data!.Type, small.BoosterView.Data.Amount));
        Assert.Equal((BoosterIcons.PoliceCar, "4"), (small.BoosterView.Icon!.Image.Icon, small.BoosterView.Amount!.Text));
        small.Data = null;
        Assert.Null(small.BoosterView.Data);
    }

    [Fact]
    public void A_keyed_map_finds_each_slot_by_its_own_kind_and_fails_on_a_kind_held_twice_or_not_at_all()
    {
        var root = new Platform.Scene.SceneObject("Offer");
        var parents = new ItemParentViewConfig();
        var boosters = root.AddComponent<ItemBoosterParentView>();
        boosters.ItemViewType = ItemBoosterViewTypes.Small;
        var currencies = root.AddComponent<ItemCurrencyParentView>();
        currencies.ItemViewType = ItemCurrencyViewTypes.Large;
        parents.Add(boosters);
        parents.Add(currencies);
        Assert.Equal((ItemTypes.Booster, (ItemViewType)ItemBoosterViewTypes.Small), (parents.Get(ItemTypes.Booster).ItemType, parents.Get(ItemTypes.Booster).ViewType));
        Assert.Same(currencies, parents.Get(ItemTypes.Currency));
        Assert.Throws<KeyNotFoundException>(() => parents.Get(ItemTypes.Bundle));

        var twice = new OfferParentViewConfig();
        // Both slots keep their default kind and so share one key. Add accepts the pair; the clash
        // surfaces only at the first Get, as an ArgumentException.
        twice.Add(root.AddComponent<OfferParentView>());
        twice.Add(root.AddComponent<OfferParentView>());
        Assert.Throws<ArgumentException>(() => twice.Get(OfferViewTypes.ListItem));
    }

    [Fact]
    public async Task A_diamond_cost_is_paid_only_when_covered_and_a_bundle_grants_its_items_in_order()
    {
        var diamonds = Enter(storedDiamonds: 50);
        // The price equals the whole balance, which must be enough: 50 - 50 + 7 leaves 7 diamonds.
        var offer = new OfferDataConfig("x", OfferViewTypes.ListItem,
            new ItemBundleDataConfig(new ItemBoosterDataConfig(BoosterType.Rocket, 2), new ItemCurrencyDataConfig(CurrencyTypes.Diamonds, 7)),
            new CostsCurrencyDataConfig(CurrencyTypes.Diamonds, 50));
        var rockets = Boosters(BoosterType.Rocket);

        // One diamond short, so the purchase returns false and must leave no spend event behind.
        Assert.False(await new CostsCurrencyDataConfig(CurrencyTypes.Diamonds, 51).Purchase("Buy_Rocket"));
        Assert.Empty(Events());
        Assert.True(await TrafficPuzzleShop.Buy(offer, null, "Buy_Rocket"));

        Assert.Equal(7, diamonds.Amount);
        Assert.Equal(rockets + 2, Boosters(BoosterType.Rocket));
        // The order is part of the check: the price is taken first, then the bundle's items arrive
        // in the order they are listed. The diamonds therefore count up from 0 to 7, not from 50
        // to 57.
        Assert.Equal(["currency_spend:traffic_puzzle,50,0,Buy_Rocket", $"currency_receive:traffic_puzzle,2,{rockets + 2},Rocket", "currency_receive:traffic_puzzle,7,7,iap"], Events());
    }

    [Fact]
    public async Task Every_store_payment_grants_once_and_one_that_finds_nobody_waiting_is_granted_at_the_next_visit()
    {
        Enter();
        var product = Iap.GetProductByIapId(Iap.Diamonds1)!;
        Assert.Equal("trafficpuzzle.specialoffer", Iap.GetProductByIapId(Iap.SpecialOffer)!.Id);
        Assert.Equal("trafficpuzzle.diamonds1", product.Id);
        var offer = Contexts.trafficPuzzleMeta.trafficPuzzleShopConfig.Value.OfferOf(Iap.Diamonds1)!;
        var amount = ((ItemCurrencyDataConfig)offer.Item).Amount;

        // Without a store a purchase fails at once and grants nothing.
        Assert.False(await TrafficPuzzleShop.Buy(offer, null));
        Assert.Equal(0, Inventory.Instance!.GetCurrency(CurrencyTypes.Diamonds)!.Amount);

        // Two quick taps: two purchases wait; the store's one payment completes the first only.
        var first = product.WaitForOutcome();
        var second = product.WaitForOutcome();
        // Answers the purchase that has waited longest and leaves the other one pending. It only
        // completes the wait: the diamonds are credited by the caller, which is why the balance
        // further down is one amount and not two.
        product.GrantProduct(Contexts, null!);
        Assert.True(await first);
        Assert.False(second.IsCompleted, "one payment completed two purchases");
        Assert.False(await TrafficPuzzleShop.Buy(offer, null));
        Assert.False(second.IsCompleted, "a purchase without a store answered one that waits for the store");
        // Ends the remaining wait with false, so that nobody is waiting when the next payment
        // arrives.
        product.PurchaseFailed(Contexts);
        Assert.False(await second);
        Assert.Equal(0, product.Waiting);

        // A payment handed over with nobody waiting (a later start) is kept, then granted once at the next visit.
        Contexts.trafficPuzzleMeta.RemoveTrafficPuzzleShopConfig();
        // With no shop config and no waiting purchase there is nothing to grant into, so the
        // payment is kept in the store as a count of 1 under the product's key.
        product.GrantProduct(Contexts, null!);
        Assert.Equal(1, _world.Store.GetInt("TrafficPuzzle.PendingGrant.Diamonds1"));
        Leave();
        Assert.Equal(amount, Enter().Amount);
        Assert.False(_world.Store.HasKey("TrafficPuzzle.PendingGrant.Diamonds1"));
        // A second visit tells a lasting credit from a repeated one: the balance must be reloaded
        // at the same amount, not doubled or lost.
        Leave();
        Assert.Equal(amount, Enter().Amount);
    }

    [Fact]
    public void A_diamond_price_disables_its_button_while_the_balance_is_below_it_unless_its_offer_leads_to_the_shop()
    {
        var diamonds = Enter(storedDiamonds: 20);
        var view = (CostsCurrencyDataConfigView)ShopTemplates.CurrencyCosts.Build();
        var button = view.PurchaseButton!;

        // Set before Data, so that the first link already applies the affordability rule.
        view.DisableButtonIfUnaffordable = true;
        view.Data = new CostsCurrencyDataConfig(CurrencyTypes.Diamonds, 30);
        Assert.False(button.UiElement.IsEnabled, "a price of 30 is payable with 20");
        Assert.Equal("30", view.CostsButton!.CurrencyView!.Data!.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // 20 + 10 reaches the price of 30 exactly; the button reacts to the balance change alone,
        // without Data being set again.
        diamonds.Add(10);
        Assert.True(button.UiElement.IsEnabled, "a price equal to the balance is not payable");
        view.Data = null;
        diamonds.Remove(30);
        Assert.False(button.UiElement.IsEnabled);

        // An offer that redirects to the shop keeps its button whatever the balance.
        view.DisableButtonIfUnaffordable = false;
        // The balance is 0 by now, so the price of 30 is out of reach and only the flag keeps the
        // button enabled.
        view.Data = new CostsCurrencyDataConfig(CurrencyTypes.Diamonds, 30);
        Assert.True(button.UiElement.IsEnabled);
    }

    [Fact]
    public void Gained_diamonds_fly_in_as_at_most_ten_icons_the_counter_counting_up_as_they_land_and_a_new_gain_finishing_the_flight_first()
    {
        var diamonds = Enter(storedDiamonds: 5);
        var root = Platform.UI.UiObjects.Create("Counter");
        var label = UiKit.FixedLabel(root.Transform, "Amount", new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(200, 80), default, null, "", Platform.UI.Label.BoldFont, 40, Platform.UI.Color.White);
        var counter = label.SceneObject.AddComponent<CurrencyAmountView>();
        counter.CostsLabel = label;
        var view = root.AddComponent<UserCurrencyView>();
        view.View = counter;
        view.Subscribe();
        // Counts the flying icons among the counter root's direct children; icons that have landed
        // must no longer be found there.
        int Icons() => root.Transform.Children.Count(c => c.SceneObject.GetComponent<CurrencyGainIconView>() is not null);
        var seconds = 0f;
        // Takes a time measured from the start of the flight and advances the tweens by the
        // difference: At(0.57f) after At(0.52f) steps 0.05 seconds. Calls must go forward in time,
        // and seconds has to be reset to 0 for each new flight.
        string At(float time)
        {
            Platform.Tweens.TweenManager.Current.Update(time - seconds, time - seconds);
            seconds = time;
            return label.Text;
        }
        Assert.Equal("5", label.Text);

        // Without a source the counter simply follows the balance.
        diamonds.Add(1);
        Assert.Equal("6", label.Text);
        Assert.Null(view.ParticleSequence);

        // Passing a source position is what starts a flight. The balance is 9 at once, but the
        // label stays at 6 and gains one for each of the three icons that lands, about 0.05
        // seconds apart.
        diamonds.Add(3, new System.Numerics.Vector2(10, 10), "iap");
        Assert.Equal("6", label.Text);
        Assert.Equal(3, Icons());
        Assert.Equal(["6", "7", "8"], new[] { At(0.52f), At(0.57f), At(0.62f) });
        Assert.Equal("9", At(1f));
        Assert.Equal(0, Icons());

        seconds = 0;
        diamonds.Add(3, new System.Numerics.Vector2(10, 10), "iap");
        At(0.52f);
        // A second gain while icons fly: the first flight ends at the true balance, the new one counts from it.
        diamonds.Add(250, new System.Numerics.Vector2(10, 10), "iap");
        // The label jumps to 9 + 3 = 12, the balance before the new gain, although the earlier
        // icons had not all landed.
        Assert.Equal("12", label.Text);
        Assert.Equal(10, Icons());
        seconds = 0;
        // Ten icons share 250 diamonds, so each landing adds 25: 12 becomes 37 after the first and
        // 262 after the last.
        Assert.Equal(["12", "37"], new[] { At(0.52f), At(0.57f) });
        Assert.Equal("262", At(2f));
    }

    /// <summary>
    /// A null name means the format does not use that placeholder, so its text stays as it is:
    /// without an amount name, "${amount}" remains in the result. Apply gets the text directly
    /// here, so no translation is looked up.
    /// </summary>
    [Theory]
    [InlineData("type", null, "Diamonds ${amount}")]
    [InlineData(null, "amount", "${type} 7")]
    [InlineData("type", "amount", "Diamonds 7")]
    public void A_localised_currency_format_fills_only_the_placeholders_it_names(string? type, string? amount, string shown) =>
        Assert.Equal(shown, new CurrencyFormatConfig("key", type, amount).Apply("${type} ${amount}", CurrencyTypes.Diamonds, 7));
}
