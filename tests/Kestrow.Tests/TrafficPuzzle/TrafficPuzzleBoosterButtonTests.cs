/*
 * Tests the booster button's view against a bare booster entity. The constructor sets up the
 * contexts and the shipped configuration first, then Button creates an entity with two rockets and
 * links a pooled view to it. The tests relink that view or tap it and read the entity's listeners
 * or the input context; the bar's unlock rule is checked on its own.
 */
using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>One booster button linked to its booster entity, without the rest of the interface.</summary>
public sealed class TrafficPuzzleBoosterButtonTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();

    public TrafficPuzzleBoosterButtonTests()
    {
        // The shared instance has to be this test's contexts, so code that reaches for it sees the
        // same entities as the test.
        global::Kestrow.Contexts.sharedInstance = _contexts;
        _contexts.config.ReplaceTrafficPuzzleConfig(TrafficPuzzleBoard.Config);
    }

    public void Dispose() => _world.Dispose();

    private (global::Kestrow.TrafficPuzzleMetaEntity Booster, BoosterGameUiView View) Button()
    {
        var booster = _contexts.trafficPuzzleMeta.CreateEntity();
        booster.AddTrafficPuzzleBoosterType(BoosterType.Rocket);
        booster.AddTrafficPuzzleItemAmount(2);
        return (booster, booster.CreateViewAndLink<BoosterGameUiView>(BoosterGameUiView.Template, pooled: true, parent: null));
    }

    [Fact]
    public void Linking_a_button_again_leaves_one_listener_of_each_kind()
    {
        var (booster, view) = Button();
        // Button has already linked the view once, so a listener that Unlink left behind would
        // make two after the next Link.
        view.Unlink();
        view.Link(_contexts, booster);

        Assert.Single(booster.trafficPuzzleLockedListener.value);
        Assert.Single(booster.trafficPuzzleLockedRemovedListener.value);
        Assert.Single(booster.trafficPuzzleItemAmountListener.value);
    }

    [Fact]
    public async Task A_restricted_owned_booster_ignores_taps()
    {
        var (booster, view) = Button();
        booster.isTrafficPuzzleRestricted = true;

        await view.OnClick();
        Assert.Empty(_contexts.input.GetGroup(global::Kestrow.InputMatcher.TrafficPuzzleActivateBooster).GetEntities());

        // The same view and entity now react, which shows that the restriction stopped the first
        // tap and not a missing link.
        booster.isTrafficPuzzleRestricted = false;
        await view.OnClick();
        Assert.Single(_contexts.input.GetGroup(global::Kestrow.InputMatcher.TrafficPuzzleActivateBooster).GetEntities());
    }

    [Theory]
    [InlineData(-2, false)]
    [InlineData(-1, true)]
    public void The_bar_shows_from_the_level_whose_number_is_its_unlock_level(int fromUnlock, bool shown)
    {
        var config = TrafficPuzzleBoard.Config;
        // The level passed in is zero-based: with an unlock level of 10, index 8 is level 9 and
        // hides the bar, index 9 is level 10 and shows it.
        Assert.Equal(shown, BoostersParentView.ShowsOn(config, config.BoosterUiUnlockLevel + fromUnlock));
    }
}
