/*
 * Checks the root that holds the contexts: its shared instance and context order, the lookups by
 * game tag, modal category and game name, and the short read of a configuration. Apart from the
 * first test, each builds its own root, so the entities it creates never reach the shared one.
 */
using Kestrow.Levels;
using Kestrow.Views;
namespace Kestrow.Tests.Contexts;

public class ContextsRootTests
{
    [Fact]
    public void Shared_root_is_created_once_with_its_contexts_in_order()
    {
        Assert.Same(global::Kestrow.Contexts.sharedInstance, global::Kestrow.Contexts.sharedInstance);

        var names = global::Kestrow.Contexts.sharedInstance.allContexts.Select(c => c.contextInfo.name);

        // Compared in sequence, so a new context has to be entered here at its place and not just
        // at the end.
        Assert.Equal(
            new[] { "App", "Audio", "BattlePass", "Config", "DailyBonus", "Game", "GameState", "Input", "TrafficPuzzle", "TrafficPuzzleMeta" },
            names);
    }

    [Fact]
    public void Game_tag_index_answers_per_context_the_entities_tagged_with_a_name()
    {
        var contexts = new global::Kestrow.Contexts();
        var tagged = contexts.config.CreateEntity();
        tagged.AddGameTag("Kestrow");
        contexts.config.CreateEntity().AddGameTag("Other");
        // The same tag in another context: each index answers for its own context, and one without
        // a match gives an empty result.
        contexts.audio.CreateEntity().AddGameTag("Kestrow");

        Assert.Equal(new[] { tagged }, contexts.config.GetEntitiesWithGameTag("Kestrow"));
        Assert.Single(contexts.audio.GetEntitiesWithGameTag("Kestrow"));
        Assert.Empty(contexts.game.GetEntitiesWithGameTag("Kestrow"));
    }

    [Fact]
    public void Primary_indices_of_the_App_context_find_one_entity_per_key()
    {
        var app = new global::Kestrow.Contexts().app;
        var popups = app.CreateEntity();
        popups.AddModalStack(ModalCategory.Popup, new List<GameEntity>());
        var game = app.CreateEntity();
        game.AddGame("Kestrow", null);

        Assert.Same(popups, app.GetEntityWithModalStack(ModalCategory.Popup));
        // A key without an entity gives null and does not throw.
        Assert.Null(app.GetEntityWithModalStack(ModalCategory.Screen));
        Assert.Same(game, app.GetEntityWithGame("Kestrow"));
    }

    [Fact]
    public void Configuration_shortcut_reads_the_configuration_itself()
    {
        var config = new global::Kestrow.Contexts().config;
        var level = new PrefabLevelConfig();

        // No configuration entity exists yet, so Replace also has to create the holder.
        config.ReplaceLevelConfig(level);

        Assert.Same(level, config.level);
        Assert.Same(config.levelConfig.value, config.level);
    }
}
