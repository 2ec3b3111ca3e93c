/*
 * Checks that the feature registry matches what the assembly implements and that FeatureService
 * orders and loads what it is given. The first test compares the default service with reflection
 * over the program; the others pass their own type lists, using the nested stub games, to isolate
 * ordering and the case without features.
 */
using Kestrow.App;
using Kestrow.App.Bootstrap;
using Kestrow.App.Features;
using Kestrow.Services.Support;
using Kestrow.UserData.Backend;
using Platform.Scene;
using Varnix;

namespace Kestrow.Tests.App;

public sealed class FeatureDiscoveryTests
{
    [Fact]
    public void The_registry_holds_every_feature_and_game_of_the_program_with_the_backend_first()
    {
        var implemented = typeof(AppController).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && (typeof(IFeature).IsAssignableFrom(t) || typeof(IGame).IsAssignableFrom(t)));
        // Sets ignore order, so this catches a class missing from the registry or listed
        // needlessly; the order of features is checked on the service below.
        Assert.Equal(implemented.ToHashSet(), FeatureRegistry.Types.ToHashSet());

        var service = new FeatureService();
        Assert.Equal([typeof(LocalBackendFeature), typeof(Support)], service.GetFeatures().Select(f => f.GetType()));
        Assert.Equal("Kestrow", Assert.Single(service.GetGames()).Name);
    }

    [Fact]
    public void Games_are_ordered_by_name_whatever_order_they_are_found_in()
    {
        // The names are handed over in reverse, so keeping the order of discovery would fail.
        var service = new FeatureService([typeof(ZuluGame), typeof(global::Kestrow.Kestrow), typeof(AlphaGame)]);
        Assert.Equal(["Alpha", "Kestrow", "Zulu"], service.GetGames().Select(g => g.Name));
    }

    [Fact]
    public async Task Without_features_adding_systems_and_loading_do_nothing()
    {
        var service = new FeatureService([typeof(AlphaGame)]);
        Assert.Empty(service.GetFeatures());
        var load = service.Load(new global::Kestrow.Contexts());
        // Checked before the await, which would hide a load that finished only later.
        Assert.True(load.IsCompletedSuccessfully);
        await load;
    }

    public sealed class AlphaGame : NamedGame
    {
        public AlphaGame() : base("Alpha")
        {
        }
    }

    public sealed class ZuluGame : NamedGame
    {
        public ZuluGame() : base("Zulu")
        {
        }
    }

    /// <summary>
    /// Supplies the name and leaves the rest of IGame empty, since these tests look at nothing
    /// else.
    /// </summary>
    public abstract class NamedGame(string name) : IGame
    {
        public string Name => name;

        public Feature? ViewBarrierSystems => null;

        public Feature? AfterEventsBarrierSystems => null;

        public void Reset()
        {
        }
    }
}
