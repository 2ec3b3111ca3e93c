/*
 * Tests the event HUD's bar and the reward badge without running a game. Bar builds a view whose
 * prefab delegate creates plain scene objects, so the children of the parent show how many marks
 * were ever made. No systems run here: the tests first change the context and then call the view's
 * listener methods themselves. The badge's entrance is moved on by hand through the default tween
 * manager, which makes its timing exact.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The event HUD's bar with its marks and the reward badge, on a small world.</summary>
public sealed class EventLevelHudTests : IDisposable
{
    /// <summary>
    /// Has to stand before the next field. Initializers run in the order they are written, and the
    /// next one reads the shared contexts this world was given.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance;

    public void Dispose() => _world.Dispose();

    private (EventLevelsGameUiView View, Transform Parent) Bar()
    {
        var root = new SceneObject("EventLevelsGameUi");
        var view = root.AddComponent<EventLevelsGameUiView>();
        var parent = new SceneObject("Splitters");
        parent.Transform.SetParent(root.Transform);
        view.SplitterParent = parent.Transform;
        // Parents each new mark to the transform it is handed, as the tests count and compare the
        // marks there.
        view.SplitterPrefab = p =>
        {
            var mark = new SceneObject("Mark");
            mark.Transform.SetParent(p);
            return mark;
        };
        view.ProgressBar = new SceneObject("Fill").AddComponent<UiImage>();
        return (view, parent.Transform);
    }

    [Fact]
    public void A_series_of_four_shows_three_marks_and_fills_a_quarter_per_level_while_an_event_level_runs()
    {
        var game = _contexts.game;
        game.ReplaceEventLevelsCount(4);
        game.ReplaceLevelType(EventLevels.LevelType);
        game.ReplaceCurrentLevel(0);
        var (view, parent) = Bar();
        var entity = game.CreateEntity();
        view.Link(_contexts, entity);

        // Marks stand between levels, so four levels need three. Level index 0 fills (0 + 1) / 4,
        // and index 3 fills the bar.
        Assert.Equal(3, parent.Children.Count(c => c.SceneObject.ActiveSelf));
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(0.25f, view.ProgressBar!.Image.FillAmount);
        view.OnAnyCurrentLevel(entity, 3);
        game.ReplaceCurrentLevel(3);
        view.OnAnyCurrentLevel(entity, 3);
        Assert.Equal(1f, view.ProgressBar.Image.FillAmount);

        // Another level kind, or a feature blocking the HUD, hides it.
        game.ReplaceLevelType("Normal");
        view.OnAnyLevelType(entity, "Normal");
        Assert.False(view.SceneObject.ActiveSelf);
        game.ReplaceLevelType(EventLevels.LevelType);
        view.OnAnyLevelType(entity, EventLevels.LevelType);
        Assert.True(view.SceneObject.ActiveSelf);
        // One blocker is enough to hide the HUD, even though the level type is still the event's.
        game.ReplaceGameUiBlockers([new object()]);
        view.OnAnyGameUiBlockers(entity, game.gameUiBlockers.Value);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_link_gives_surplus_marks_back_to_the_pool_and_takes_them_again()
    {
        var game = _contexts.game;
        game.ReplaceLevelType(EventLevels.LevelType);
        game.ReplaceCurrentLevel(0);
        game.ReplaceEventLevelsCount(5);
        var (view, parent) = Bar();
        view.Link(_contexts, game.CreateEntity());
        var first = view.Splitters.ToList();
        Assert.Equal(4, first.Count);

        view.Unlink();
        game.ReplaceEventLevelsCount(2);
        view.Link(_contexts, game.CreateEntity());
        // Two levels need one mark, and it is the very object that stood first before. The other
        // three stay alive but inactive.
        Assert.Equal([first[0]], view.Splitters);
        Assert.All(first.Skip(1), m => Assert.False(m.ActiveSelf));

        view.Unlink();
        game.ReplaceEventLevelsCount(4);
        view.Link(_contexts, game.CreateEntity());
        // The pooled marks come back shown; no new mark is made while the pool has some.
        Assert.Equal(4, parent.Children.Count);
        Assert.Equal(3, view.Splitters.Count);
        Assert.All(view.Splitters, m => Assert.True(m.ActiveSelf));

        // Without a count (or a series of one) there is nothing between levels.
        view.Unlink();
        game.RemoveEventLevelsCount();
        view.Link(_contexts, game.CreateEntity());
        Assert.Empty(view.Splitters);
        // With no count there is no share to fill, so the bar stays empty.
        Assert.Equal(0, view.ProgressBar!.Image.FillAmount);
    }

    [Fact]
    public void The_reward_badge_grows_in_with_a_hop_and_then_calls_back()
    {
        var badge = new SceneObject("Badge").AddComponent<EventLevelsRewardUiView>();
        var inside = new SceneObject("Inside").GetOrAddComponent<RectTransform>();
        badge.Inside = inside;
        badge.RewardLabel = new SceneObject("Amount").AddComponent<UiLabel>();
        badge.Setup();
        badge.SetReward(25);
        // Setup shrinks the badge to nothing, so it stays unseen until Show runs.
        Assert.Equal(Vector3.Zero, inside.Transform.LocalScale);
        Assert.Equal("x25", badge.RewardLabel.Text);

        var done = 0;
        badge.Show(() => done++);
        var tweens = TweenManager.Default;
        // The steps add up to 0.1, 0.4, 0.6 and 0.8 seconds. At 0.1 nothing has moved, at 0.4 the
        // hop is at its height of 80, at 0.6 it has landed without the callback, and at 0.8 the
        // badge has full size and has called back once.
        tweens.Update(0.1f, 0.1f);
        Assert.Equal((Vector3.Zero, 0f), (inside.Transform.LocalScale, inside.AnchoredPosition.Y));
        tweens.Update(0.3f, 0.3f);
        Assert.Equal(80, inside.AnchoredPosition.Y, 3);
        tweens.Update(0.2f, 0.2f);
        Assert.Equal(0, inside.AnchoredPosition.Y, 3);
        Assert.Equal(0, done);
        tweens.Update(0.2f, 0.2f);
        Assert.Equal(Vector3.One, inside.Transform.LocalScale);
        Assert.Equal(1, done);

        // A badge destroyed in its entrance stops there and never calls back.
        badge.Setup();
        badge.Show(() => done++);
        tweens.Update(0.3f, 0.3f);
        // The inner transform is not a child of the badge and outlives it, so a tween still
        // running would show in its scale.
        badge.SceneObject.Destroy();
        tweens.Update(1f, 1f);
        Assert.Equal(1, done);
        Assert.True(inside.Transform.LocalScale.X < 1);
    }
}
