/*
 * Builds star bars by hand and checks what they display and which particle flights they request.
 * Bar() wires a StarBarView to its labels and fill image and gives it one frame. A test then
 * replaces components on the game context; _events.Execute() passes those changes to the views,
 * while Frame moves the fill. Contexts are installed in the test world before any view is made,
 * and Dispose destroys the view tree before the world.
 */
using System.Numerics;
using Kestrow.App.Config;
using Kestrow.Puzzle.StarBar.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Puzzle;

/// <summary>The star bar's view on the shipped configuration: the bar of the normal screen shows, the challenge screen's does not.</summary>
public sealed class StarBarViewTests : IDisposable
{
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly TestWorld _world;
    private readonly SceneObject _root = UiKit.Root("Screen");
    private readonly GameEventSystems _events;

    public StarBarViewTests()
    {
        _world = TestWorld.Isolate().WithContexts(_contexts);
        _contexts.config.ReplaceKestrowConfig(new AssetStore(AppHarness.AssetsFolder()).Load<ScriptableKestrowConfig>("Kestrow Config"));
        _events = new GameEventSystems(_contexts);
        _events.CommitChanges();
    }

    public void Dispose()
    {
        _root.Destroy();
        _world.Dispose();
    }

    private GameContext Game => _contexts.game;

    private StarBarView Bar(bool challenge)
    {
        var holder = UiKit.Node(_root.Transform, "StarBar", new Vector2(0.5f, 0.5f), new Vector2(250, 110));
        var view = holder.AddComponent<StarBarView>();
        var content = UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(250, 110));
        view.Content = content;
        view.Challenge = challenge;
        view.Stars = UiKit.FixedLabel(content.Transform, "Stars", new Vector2(0.5f, 0.5f), new Vector2(80, 60), Vector2.Zero, null, "0", Label.BoldFont, 44, Color.Black);
        view.Multiplier = UiKit.FixedLabel(content.Transform, "Multiplier", new Vector2(0.5f, 0.5f), new Vector2(64, 50), Vector2.Zero, null, "x1", Label.BoldFont, 36, Color.Black);
        view.Progress = UiKit.Image(content.Transform, "Fill", new Vector2(0.5f, 0), new Vector2(190, 14), Vector2.Zero, Color.White);
        // Starting half full makes the later check for 0 meaningful: the view itself must have
        // emptied the bar.
        view.Progress.Image.FillAmount = 0.5f;
        Frame(view);
        return view;
    }

    private static void Frame(StarBarView view) => ((IFrameUpdatable)view).FrameUpdate(new FrameTime());

    /// <summary>
    /// Flights are requested as entities, so the test reads their amounts from the context. One
    /// array element stands for one request, which lets a single comparison check both the amount
    /// and the number of senders.
    /// </summary>
    private int[] Flights() =>
        Game.GetEntities().Where(e => e.hasStartFlyingParticles && e.startFlyingParticles.Type == FlyingParticleTypeCollection.StarBar)
            .Select(e => e.startFlyingParticles.Amount).ToArray();

    [Fact]
    public void The_shown_bar_reads_the_stars_and_sends_at_most_30_particles_and_the_hidden_challenge_bar_sends_none()
    {
        var bar = Bar(challenge: false);
        var challengeBar = Bar(challenge: true);
        Assert.True(bar.Content!.ActiveSelf);
        Assert.False(challengeBar.Content!.ActiveSelf);

        // No star yet: the bar is empty at once, though the time left is full.
        Game.ReplaceStarBarStars(0);
        Game.ReplaceStarBarMultiplier(1);
        Game.ReplaceStarBarTimeLeft(10.5f);
        _events.Execute();
        // No Frame has run since the stars were set, so this zero comes from handling the event
        // and not from easing.
        Assert.Equal(0, bar.Progress!.Image.FillAmount);

        // 45 stars lie above the cap of 30 on particles. The time left stays at 10.5 s, more than
        // the 8 - 5 + 3 = 6 s a countdown at multiplier 10 starts with, so the fill heads for a
        // full bar.
        Game.ReplaceStarBarStars(45);
        Game.ReplaceStarBarMultiplier(10);
        _events.Execute();
        Assert.Equal(("45", "x10"), (bar.Stars!.Text, bar.Multiplier!.Text));
        // The fill eases towards a full bar, 30 % of the way a frame.
        Frame(bar);
        // One frame from empty: 0 + 0.3 × (1 - 0) = 0.3, compared to three decimals.
        Assert.Equal(0.3f, bar.Progress.Image.FillAmount, 3);

        Game.isLevelComplete = true;
        _events.Execute();
        // Both bars exist when the level completes, so exactly one entry shows that the hidden
        // challenge bar stayed silent.
        Assert.Equal([30], Flights());
    }
}
