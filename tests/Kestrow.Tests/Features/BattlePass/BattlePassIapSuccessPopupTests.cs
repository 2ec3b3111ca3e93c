/*
 * Builds the purchase popup by hand, starts its animations once and reads scales and the particle
 * count after set numbers of frames. At 0.05 s a frame, 20 frames are one second.
 */
using Kestrow.Features.BattlePass.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The module's purchase-success popup on a headless host at 0.05 s a frame.</summary>
public sealed class BattlePassIapSuccessPopupTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    /// <summary>
    /// Field initialisers run from top to bottom, so the world is isolated before the host exists.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Three_elements_pop_in_turn_by_the_multiplier_and_the_particles_start_two_seconds_in()
    {
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        var root = UiObjects.Create("Popup", canvas.Transform);
        var popup = root.AddComponent<BattlePassIapSuccessPopup>();
        var elements = Enumerable.Range(0, 3).Select(i => UiObjects.Create("E" + i, root.Transform).Transform).ToList();
        popup._elements = elements;
        popup.screenParticles = UiObjects.Create("Particles", root.Transform).AddComponent<UiConfetti>();

        popup.PlayAnimations();
        // After 1.0 s the first element has reached its full scale and the other two have not
        // begun.
        _host.RunFrames(20);
        Assert.Equal(1.5f, elements[0].LocalScale.X, 3);
        Assert.Equal(1f, elements[1].LocalScale.X, 3);
        Assert.Equal(1f, elements[2].LocalScale.X, 3);
        // The particles are read at 1.9 s and again at 2.1 s, one check on each side of the
        // two-second start.
        _host.RunFrames(18);
        Assert.Equal(0, popup.screenParticles.ActiveCount);
        _host.RunFrames(4);
        Assert.Equal(1.5f, elements[2].LocalScale.X, 3);
        Assert.True(popup.screenParticles.ActiveCount > 0);
    }
}
