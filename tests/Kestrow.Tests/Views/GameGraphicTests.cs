/*
 * Draws a custom Graphic and the game's icons into a UiDrawList and checks the recorded commands,
 * so no pixels are compared. Draw builds a headless host with one badge on a canvas, lets the test
 * adjust the badge, lays it out and collects its commands. These come in drawing order: two
 * triangles for the diamond, then the gradient's bands, then whatever the icon adds. The tests
 * rely on that order when they skip and count commands. Icons have to be registered before they
 * are drawn by name.
 */
using System.Numerics;
using Kestrow.Tests.UserData;
using Kestrow.Views.Icons;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Views;

/// <summary>Graphics defined outside the engine draw through its public context, and icons come from the registry the game fills.</summary>
public class GameGraphicTests
{
    /// <summary>A badge of the kind a game feature adds: a diamond, a gradient strip and a registered icon.</summary>
    private sealed class BadgeGraphic : Graphic
    {
        public string IconName = GameIcons.Star;

        protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
        {
            var rect = context.ToTopLeft(screenRect);
            var c = rect.Center;
            context.Polygon([new(c.X, rect.Y), new(rect.XMax, c.Y), new(c.X, rect.YMax), new(rect.X, c.Y)], Shade(Color, groupAlpha));
            // A strip 10 high along the top of the badge, recorded as a fixed number of bands,
            // which lets the tests tell where the icon's commands begin.
            context.Gradient(rect with { Height = 10 }, Color.Black, Color.White, Color.White, Color.Black);
            context.Icon(IconName, rect, Shade(Color, groupAlpha), "Graphic", "Badge");
        }
    }

    private static UiDrawList Draw(Action<BadgeGraphic> setUp)
    {
        // The host gets a tween manager of its own, so it does not share the default one with
        // other tests.
        using var host = new GameHost(new HeadlessBackend(200, 200), new GameHostOptions { Tweens = new TweenManager() });
        var module = UiModule.For(host);
        var canvas = UiObjects.CreateCanvas("Canvas", host.Scenes.ActiveScene);
        // The same size as the screen, so one canvas unit is one pixel and the expected
        // coordinates can be read off the placement.
        canvas.ReferenceResolution = new Vector2(200, 200);
        var obj = UiObjects.Create("Badge", canvas.Transform);
        // The badge covers 50 to 150 on both axes, which puts the diamond's top corner at (100,
        // 50).
        obj.RectTransform().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50));
        var badge = obj.AddComponent<BadgeGraphic>();
        badge.Color = new Color(1, 0, 0, 1);
        // Runs after the defaults, so a test can override them, and before layout and collection,
        // so its changes are drawn.
        setUp(badge);
        module.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(module, FixedWidthTextMeasurer.Instance, 200, list);
        return list;
    }

    [Fact]
    public void A_graphic_of_the_game_draws_polygons_gradients_and_registered_icons()
    {
        GameIcons.Register();

        var commands = Draw(_ => { }).Commands;

        // The diamond is a fan of two triangles in the shaded colour, from the top corner (y down on screen).
        Assert.Equal(new Vector2(100, 50), commands[0].A);
        Assert.All(commands.Take(2), c => Assert.Equal((UiShape.Triangle, new Color(1, 0, 0, 1)), (c.Shape, c.Color)));
        var bands = commands.Skip(2).Take(UiDrawContext.GradientBands).ToList();
        Assert.All(bands, b => Assert.Equal(UiShape.RoundedRect, b.Shape));
        Assert.True(bands[0].Color.R > bands[^1].Color.R, "the gradient runs from the white top to the black bottom");
        // Anything beyond the two triangles and the bands can only come from the icon.
        Assert.True(commands.Count > 2 + UiDrawContext.GradientBands, "the star icon drew nothing");
    }

    [Fact]
    public void An_unknown_icon_draws_nothing_and_is_logged_once_with_who_asked()
    {
        using var log = new LogCapture(typeof(IconRegistry).FullName!);
        // Captures what the registry logs over both draws below.
        var name = "no-such-icon-" + Guid.NewGuid().ToString("N");

        var first = Draw(b => b.IconName = name).Commands.Count;
        var second = Draw(b => b.IconName = name).Commands.Count;

        // Only the diamond and the gradient are left; the unknown icon adds no command and does
        // not stop the rest from drawing.
        Assert.Equal(2 + UiDrawContext.GradientBands, first);
        Assert.Equal(first, second);
        var line = Assert.Single(log.Lines, l => l.Contains(name, StringComparison.Ordinal));
        Assert.Contains("'Badge' asks for the unknown icon", line);
    }

    [Fact]
    public void Every_icon_of_the_game_is_registered_and_draws()
    {
        GameIcons.Register();
        var painter = new UiDrawList();

        foreach (var name in GameIcons.Names)
        {
            // The list is shared by the icons, so without clearing it the check would also read
            // the commands of those before.
            painter.Clear();
            // The rect is twice as wide as it is high, so a fitted icon has (64 - 32) / 2 = 16
            // pixels free on either side and spans x from 16 to 48. The range below allows 0.1 for
            // rounding and reads one x per command: the left edge of a rounded rect, or the first
            // point of other shapes.
            Assert.True(IconRegistry.Draw(painter, name, new RectF(0, 0, 64, 32), Color.White, "Test", "icons"), name);
            // Every primitive of the icon lies in the centred 32-pixel square.
            Assert.All(painter.Commands, c => Assert.InRange(c.Shape == UiShape.RoundedRect ? c.Rect.X : c.A.X, 15.9f, 48.1f));
        }
    }
}
