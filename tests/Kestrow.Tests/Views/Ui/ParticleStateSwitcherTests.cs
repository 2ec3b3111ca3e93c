/*
 * Checks that a particle state switcher, given a state key, fires a burst for an emitting state
 * and clears the flying pieces for a stopped one. The test builds a switcher with an "on" and an
 * "off" pair that share one burst, applies them in turn and counts the visible particle children.
 * The constructor and Dispose bracket it with an isolated world and a random service.
 */
using Kestrow.App.Randomness;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Views.Ui;

public sealed class ParticleStateSwitcherTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// Taken before the constructor installs a service, so that Dispose reloads only when this
    /// class put one in.
    /// </summary>
    private readonly bool _hadRandom = RandomService.HasView;

    public ParticleStateSwitcherTests()
    {
        if (!_hadRandom) RandomService.View = new RandomService(1);
    }

    public void Dispose()
    {
        if (!_hadRandom) RandomService.StaticReload();
        _world.Dispose();
    }

    [Fact]
    public void An_emitting_state_throws_a_burst_and_a_stopped_state_clears_the_pieces_in_flight_only()
    {
        var effect = new SceneObject("Effect");
        var burst = effect.AddComponent<ParticleBurst>();
        // A child that is no particle: it shares the parent with the pieces, so a clearing that
        // destroyed all children would take it too.
        var decoration = new SceneObject("Decoration");
        decoration.Transform.SetParent(effect.Transform, worldPositionStays: false);
        var switcher = new SceneObject("Switcher").AddComponent<ParticleSystemEnableStateSwitcher>();
        switcher.States.Add(State("on", burst, emitting: true));
        switcher.States.Add(State("off", burst, emitting: false));

        switcher.ApplyState("on");
        Assert.Equal(ParticleSystemStateSwitcherHandler.BurstCount, Pieces(effect));

        switcher.ApplyState("off");
        Assert.Equal(0, Pieces(effect));
        Assert.False(decoration.IsDestroyed);
    }

    /// <summary>The pieces shown: a landed piece stays, hidden, for the next burst.</summary>
    private static int Pieces(SceneObject effect) => effect.Transform.Children.Count(c => c.SceneObject.Name == "Particle" && c.SceneObject.ActiveSelf);

    private static ParticleSystemEnableStateSwitcher.StatePair State(string key, ParticleBurst burst, bool emitting) => new()
    {
        Key = key,
        States = [new() { View = burst, Data = new ParticleSystemStateData { _emitting = emitting } }],
    };
}
