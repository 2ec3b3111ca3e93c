/*
 * Drives the two overlays without a booted game: a fresh set of contexts becomes the shared
 * instance, and time passes only when Run advances the tween manager. Closing is judged by the
 * object pool, where a free count of exactly 1 shows that an overlay was handed back and that
 * repeated requests did not hand it back again.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The help bubble and the highlight overlay on their own: closing once, staying when asked to, and lifting an object and giving it back.</summary>
public sealed class TrafficPuzzleOverlayTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();

    /// <summary>
    /// Field initialisers run before this body, so the world is already isolated when the shared
    /// contexts are replaced.
    /// </summary>
    public TrafficPuzzleOverlayTests() => global::Kestrow.Contexts.sharedInstance = _contexts;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Advances time in steps of 0.05 s rather than one jump, so delays and the fades after them
    /// play out in order.
    /// </summary>
    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f) Platform.Tweens.TweenManager.Current.Update(0.05f, 0.05f);
    }

    private int Pooled<T>() where T : SceneComponent =>
        _contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleObjectPool).GetEntities().Sum(e => e.trafficPuzzleObjectPool.Value.FreeCount);

    [Fact]
    public void A_bubble_that_stays_is_closed_only_when_asked_and_once_however_often_it_is_asked()
    {
        using var log = new LogCapture("*");
        var help = HelpUi.Create(_contexts);
        help.Show(new Vector2(500, 500), 25, "Select the van", autoDestroyDelay: null, destroyOnClick: false);
        Run(5);
        Assert.True(log.Lines.Count == 0, string.Join("\n", log.Lines));
        Assert.Equal(1f, help.Group!.Alpha);
        Assert.Equal("Select the van", help.Label!.Text);
        Assert.Same(help, Assert.Single(OverlayCanvases.Shown<HelpUiView>(_contexts)));

        // The close is asked for again 0.1 s after the first request and before the long run, so
        // the repeats meet a bubble that is already closing.
        HelpUi.Destroy(_contexts);
        Run(0.1f);
        help.HideAndDestroy();
        HelpUi.Destroy(_contexts);
        Run(1);
        Assert.False(help.SceneObject.ActiveSelf);
        Assert.Equal(1, Pooled<HelpUiView>());

        // A new bubble reuses the pooled one; one that closes by itself goes after its delay.
        var again = HelpUi.Create(_contexts);
        Assert.Same(help, again);
        again.Show(new Vector2(500, 500), 25, "Unlocks at level 9", autoDestroyDelay: 3);
        // With a delay of 3 s the bubble must still stand after 2 s and be gone after 4 s.
        Run(2);
        Assert.True(again.SceneObject.ActiveSelf);
        Run(2);
        Assert.False(again.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lifted_object_sorts_above_the_dimming_and_gets_back_exactly_what_it_had(bool hadCanvas)
    {
        var target = UiObjects.Create("Booster");
        if (hadCanvas) target.AddComponent<Canvas>().SortOrder = 5;

        var highlight = HighlightUi.Add(_contexts, target);
        var lifted = target.GetComponent<Canvas>()!;
        Assert.True(lifted.OverrideSorting);
        Assert.Equal(highlight.Canvas!.SortOrder + 1, lifted.SortOrder);
        Run(1);
        Assert.Equal(1f, highlight.Group!.Alpha);

        HighlightUi.Remove(_contexts);
        highlight.HideAndDestroy();
        Run(1);
        Assert.Equal(1, Pooled<HighlightUiView>());
        // A canvas that was there before gets its own values back (no override, order 5); one
        // added for the lift is removed.
        if (hadCanvas) Assert.Equal((false, 5), (lifted.OverrideSorting, lifted.SortOrder));
        Assert.Equal(hadCanvas, target.GetComponent<Canvas>() is not null);
    }
}
