/*
 * Checks that the shop and inventory loaders read the shipped files silently, and that a missing
 * or broken file is logged and replaced by the defaults built into the code. Each test points the
 * static Assets.Store at a folder, calls Assets.StaticReload and only then loads, because loading
 * goes through that shared state. The broken cases write one JSON file into a temporary folder
 * that belongs to the test instance. A config made with new supplies the expected values; offers
 * are compared through their Describe text and view templates by reference in AssertViews.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.TrafficPuzzle.Game.Model;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The mode's inventory and shop files: the shipped ones as the game ships them, broken ones costing only themselves.</summary>
public sealed class TrafficPuzzleShippedShopConfigTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-tp-shop-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs after each one. The delete is
    /// recursive because the folder may still hold the JSON file the case wrote.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Turns an item into text so that two separately built configs can be compared by content. A
    /// bundle recurses and keeps its order: 2 Rockets and 7 Diamonds read "[Rocketx2,Diamondsx7]".
    /// </summary>
    private static string Describe(ItemDataConfig item) => item switch
    {
        ItemBoosterDataConfig b => $"{b.Booster}x{b.Amount}",
        ItemCurrencyDataConfig c => $"{c.Currency}x{c.Amount}",
        ItemBundleDataConfig bundle => "[" + string.Join(",", bundle.Items.Select(Describe)) + "]",
        _ => "?",
    };

    /// <summary>
    /// The kind of cost picks the form: a currency price ends in, say, "/Diamonds:50", a store
    /// product in "/iap:" and the product.
    /// </summary>
    private static string Describe(OfferDataConfig offer) => offer.Costs switch
    {
        CostsCurrencyDataConfig c => $"{offer.Name}/{offer.Type}/{Describe(offer.Item)}/{c.Currency}:{c.Amount}",
        CostsIapDataConfig iap => $"{offer.Name}/{offer.Type}/{Describe(offer.Item)}/iap:{iap.Iap}",
        _ => "?",
    };

    private static void AssertViews(ShopConfig shop)
    {
        Assert.Same(ShopTemplates.BundleAdvancedOffer, shop.GetViewConfig(OfferViewTypes.BundleAdvanced));
        Assert.Same(ShopTemplates.CurrencyLarge, shop.GetView(ItemTypes.Currency, ItemCurrencyViewTypes.Large));
        Assert.Same(ShopTemplates.BoosterSmall, shop.GetView(ItemTypes.Booster, ItemBoosterViewTypes.Small));
        Assert.Same(ShopTemplates.IapCosts, shop.GetViewConfig(CostsTypes.Iap).View);
        // Looks are an item kind's own: a currency's "Small" is not a booster's.
        Assert.Throws<KeyNotFoundException>(() => shop.GetView(ItemTypes.Bundle, ItemCurrencyViewTypes.Small));
    }

    [Fact]
    public void The_shipped_files_read_without_a_word_and_hold_the_game_s_own_offers_and_icons()
    {
        // Capturing starts before the store is set and reloaded, so a line logged by either step
        // also fails the empty-log check at the end.
        using var log = new LogCapture("*");
        Assets.Store = new AssetStore(AppHarness.AssetsFolder());
        Assets.StaticReload();

        var shop = ShopConfig.Load();
        // The defaults in code and the shipped JSON must agree offer by offer and in the same
        // order, so changing one side alone fails here.
        var own = new ShopConfig();
        Assert.Equal(own.ShopOffers.Select(Describe), shop.ShopOffers.Select(Describe));
        Assert.Equal(own.BoosterOffers.Select(Describe), shop.BoosterOffers.Select(Describe));
        AssertViews(shop);
        // The mode configuration's shop is the same shipped object the shop set-up stores.
        Assert.Same(shop, new ScriptableTrafficPuzzleConfig().Shop);

        var diamonds = InventoryConfig.Load().GetCurrency(CurrencyTypes.Diamonds);
        Assert.Equal((new InventoryConfig().Currencies[0].Icon, new InventoryConfig().Currencies[0].Tint), (diamonds.Icon, diamonds.Tint));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each row pairs a label, used only in a failure message, with the text of a shop file. The
    /// row with "2" matters because .NET enum parsing accepts digits as well as names, so the
    /// loader has to insist on the name.
    /// </summary>
    public static TheoryData<string, string> BrokenShops => new()
    {
        { "not JSON", "{ \"ShopOffers\": [" },
        { "an item kind no one knows", Offer("{ \"Type\": \"Car\", \"Amount\": 1 }", Diamonds(5)) },
        { "a booster no one knows", Offer("{ \"Type\": \"Booster\", \"Booster\": \"Tank\", \"Amount\": 1 }", Diamonds(5)) },
        { "a booster by its number", Offer("{ \"Type\": \"Booster\", \"Booster\": \"2\", \"Amount\": 1 }", Diamonds(5)) },
        { "an amount below 0 that would pay the player", Offer(Diamonds(10), Diamonds(-5)) },
        { "an empty bundle", Offer("{ \"Type\": \"Bundle\", \"Items\": [] }", Diamonds(5)) },
        { "a product the store does not sell", Offer(Diamonds(10), "{ \"Type\": \"Iap\", \"Iap\": \"Diamonds9\" }") },
        { "an offer without its cost", "{ \"ShopOffers\": [ { \"Name\": \"A\", \"Type\": \"ListItem\", \"Item\": " + Diamonds(1) + " } ] }" },
        { "a view template no one knows", "{ \"_costsButtonViewConfigs\": [ { \"Type\": \"Iap\", \"View\": \"TP-Costs-Gold\" } ] }" },
        { "a look of another item kind", "{ \"_itemViewConfigs\": [ { \"Type\": \"Bundle\", \"ViewConfigs\": [ { \"Type\": \"Large\", \"View\": \"TP-Item-Bundle-Default\" } ] } ] }" },
    };

    private static string Diamonds(int amount) => $"{{ \"Type\": \"Currency\", \"Currency\": \"Diamonds\", \"Amount\": {amount} }}";

    /// <summary>
    /// Builds a file with one offer around the two fragments, so a row needs to spell out only its
    /// faulty part. Doubled braces stand for literal ones in the interpolated string.
    /// </summary>
    private static string Offer(string item, string costs) => $"{{ \"ShopOffers\": [ {{ \"Name\": \"A\", \"Type\": \"ListItem\", \"Item\": {item}, \"Costs\": {costs} }} ] }}";

    [Theory, MemberData(nameof(BrokenShops))]
    public void A_broken_shop_file_is_named_in_the_log_and_the_game_s_own_shop_applies(string fault, string json)
    {
        File.WriteAllText(Path.Combine(_folder, ShopConfig.Address + ".json"), json);
        Assets.Store = new AssetStore(_folder);
        Assets.StaticReload();
        // Opened after the reload, so the line looked for below has to come from the load itself.
        using var log = new LogCapture("*");

        var shop = ShopConfig.Load();

        Assert.True(log.Lines.Any(l => l.Contains("\"TP-ShopConfig\" is missing or unreadable", StringComparison.Ordinal)), fault);
        Assert.Equal(new ShopConfig().ShopOffers.Select(Describe), shop.ShopOffers.Select(Describe));
        AssertViews(shop);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Currencies\": [ { \"Type\": \"Rubies\", \"Icon\": \"diamond\", \"Tint\": \"#000000\" } ] }")]
    [InlineData("{ \"Currencies\": [ { \"Type\": \"Diamonds\" } ] }")]
    public void A_missing_or_broken_inventory_file_is_named_in_the_log_and_the_diamonds_keep_their_icon(string? json)
    {
        // With null nothing is written and the folder stays empty, which is the missing-file case.
        if (json is not null) File.WriteAllText(Path.Combine(_folder, InventoryConfig.Address + ".json"), json);
        Assets.Store = new AssetStore(_folder);
        Assets.StaticReload();
        using var log = new LogCapture("*");

        // The load inside this assertion produces the log line checked next, so the two assertions
        // cannot swap places.
        Assert.Equal(new InventoryConfig().Currencies[0].Icon, InventoryConfig.Load().GetCurrency(CurrencyTypes.Diamonds).Icon);
        Assert.Contains(log.Lines, l => l.Contains("\"TP-InventoryConfig\" is missing or unreadable", StringComparison.Ordinal));
    }
}
