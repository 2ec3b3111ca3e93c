/*
 * Checks the context-level accessors for components that at most one entity may hold, called the
 * holder here. Set creates the holder and throws if there is one already, Replace creates or
 * reuses it, and Remove, or clearing a flag, destroys the whole entity. The tests watch the
 * context's entity count next to the values, so a stray or leftover entity shows up.
 */
using Varnix;

namespace Kestrow.Tests.Contexts;

public class UniqueAccessorTests
{
    /// <summary>
    /// Each row gives a context name, a call that is made twice, and the full text expected from
    /// the second call. The name must equal contextInfo.name, since the test finds the context by
    /// it. In the entity accessor only the first letter is lowered, so IAPInventory becomes
    /// iAPInventoryEntity.
    /// </summary>
    public static TheoryData<string, Action<global::Kestrow.Contexts>, string> SecondSets => new()
    {
        {
            "App", contexts => contexts.app.SetAdId("ad"),
            "Could not set AdId!\nApp already has an entity with AdIdComponent!\n"
            + "You should check if the context already has a adIdEntity before setting it or use context.ReplaceAdId()."
        },
        {
            "App", contexts => contexts.app.SetIAPInventory(new List<string>()),
            "Could not set IAPInventory!\nApp already has an entity with IAPInventoryComponent!\n"
            + "You should check if the context already has a iAPInventoryEntity before setting it or use context.ReplaceIAPInventory()."
        },
        {
            "Config", contexts => contexts.config.SetAppConfig(null),
            "Could not set AppConfig!\nConfig already has an entity with AppConfigComponent!\n"
            + "You should check if the context already has a appConfigEntity before setting it or use context.ReplaceAppConfig()."
        },
        {
            "Audio", contexts => contexts.audio.SetMusic(null, null),
            "Could not set Music!\nAudio already has an entity with MusicComponent!\n"
            + "You should check if the context already has a musicEntity before setting it or use context.ReplaceMusic()."
        },
    };

    [Theory]
    [MemberData(nameof(SecondSets))]
    public void Second_set_fails_with_the_exact_text_and_changes_nothing(string context, Action<global::Kestrow.Contexts> set, string text)
    {
        var contexts = new global::Kestrow.Contexts();
        set(contexts);
        // Counted after the first set, so the comparison at the end shows that the refused call
        // left no extra entity behind.
        var count = contexts.allContexts.Single(c => c.contextInfo.name == context).count;

        var error = Assert.Throws<VarnixException>(() => set(contexts));

        Assert.Equal(text, error.Message);
        Assert.Equal(count, contexts.allContexts.Single(c => c.contextInfo.name == context).count);
    }

    [Fact]
    public void Replace_without_holder_creates_one_then_replaces_on_the_same_entity()
    {
        var app = new global::Kestrow.Contexts().app;

        app.ReplaceAdId("first");
        var holder = app.adIdEntity;
        app.ReplaceAdId("second");

        Assert.Same(holder, app.adIdEntity);
        Assert.Equal("second", app.adId.Value);
        // A count of 1 rules out a second entity holding the new value beside the old one.
        Assert.Equal(1, app.count);
    }

    [Fact]
    public void Remove_destroys_the_holder_with_its_other_components()
    {
        var app = new global::Kestrow.Contexts().app;
        var holder = app.SetSafeArea(1, 2, 3, 4);
        // Progress is put on the safe area's own holder, so removing the safe area must take it
        // along: the entity is disabled and the count falls to 0.
        holder.ReplaceProgress(0.5f);

        app.RemoveSafeArea();

        Assert.False(app.hasSafeArea);
        Assert.False(holder.isEnabled);
        Assert.Equal(0, app.count);
    }

    [Fact]
    public void Unique_flag_creates_one_holder_and_clearing_it_destroys_the_holder()
    {
        var app = new global::Kestrow.Contexts().app;

        // Clearing a flag that no entity holds must not create a holder, so the count stays at 0.
        app.isAppPaused = false;
        Assert.Equal(0, app.count);

        app.isAppPaused = true;
        // The second assignment finds the holder already there and must not create another.
        app.isAppPaused = true;
        Assert.Equal(1, app.count);

        // The active-game flag sits on the game's own entity: clearing it through the context destroys that entity.
        var game = app.CreateEntity();
        game.AddGame("Kestrow", null);
        game.isActiveGame = true;
        app.isActiveGame = false;
        Assert.False(game.isEnabled);
    }

    [Fact]
    public void Flags_with_another_prefix_have_only_that_accessor()
    {
        var app = new global::Kestrow.Contexts().app;

        // Setting either flag through the context creates its holder, which is read back below
        // through the matching entity accessor.
        app.areAdsDisabled = true;
        app.hasFirebaseMessagingReceivedMessage = true;

        Assert.True(app.adsDisabledEntity.areAdsDisabled);
        Assert.True(app.firebaseMessagingReceivedMessageEntity.hasFirebaseMessagingReceivedMessage);
        // Reflection is needed here, since an accessor that must not exist cannot be named in code
        // that compiles.
        Assert.Null(typeof(AppEntity).GetProperty("isAdsDisabled"));
    }
}
