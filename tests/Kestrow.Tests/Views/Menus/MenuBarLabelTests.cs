using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Platform.UI;

namespace Kestrow.Tests.Views.Menus;

/// <summary>
/// The menu bar's tab names read as five words: a name shrinks to its own box, and the boxes of neighbouring tabs
/// keep apart at every window size (they overlapped, so a long German name ran into the next one).
/// </summary>
public sealed class MenuBarLabelTests
{
    /// <summary>The least room between two neighbouring tab names' boxes, in window pixels.</summary>
    private const float LeastGap = 7;

    [Theory, MemberData(nameof(ComposedMotionTests.Sizes), MemberType = typeof(ComposedMotionTests))]
    public void Neighbouring_tab_names_keep_apart(int width, int height)
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(43));
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 43 in play");
        game.RunFrames(2);
        var boxes = game.App.Get<MenuBarView>().Buttons.Where(b => b is not null)
            .Select(b => b!.SceneObject.Transform.Find("Label")!.SceneObject.RectTransform().ScreenRect)
            .OrderBy(r => r.X).ToList();
        Assert.Equal(5, boxes.Count);
        for (var i = 1; i < boxes.Count; i++)
        {
            var gap = boxes[i].X - (boxes[i - 1].X + boxes[i - 1].Width);
            Assert.True(gap >= LeastGap, $"tab names {i} and {i + 1} lie {gap:0.#} px apart at {width}x{height} ({boxes[i - 1]}, {boxes[i]})");
        }
    }
}
