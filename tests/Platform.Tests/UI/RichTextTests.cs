/*
 * Checks rich text from markup to opened link. Parse splits a string into plain text and styled
 * runs, a Label finds the link under a point once it has been laid out and drawn, and LinkOpener
 * decides whether an address may be launched. The three tests are independent of each other.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void Tags_of_the_subset_become_runs_and_other_angle_brackets_stay_text()
    {
        var (plain, runs) = RichText.Parse("a <b>bold</b> <color=#FF0000>red</color> <link=\"tos\">terms</link> 1 < 2 <i>");

        // A run's Start and Length index this plain text, not the markup: "bold" starts at 2 with
        // length 4.
        Assert.Equal("a bold red terms 1 < 2 <i>", plain);
        Assert.Contains(runs, r => plain.Substring(r.Start, r.Length) == "bold" && r.Bold);
        Assert.Contains(runs, r => plain.Substring(r.Start, r.Length) == "red" && r.Color == new Color(1, 0, 0));
        Assert.Contains(runs, r => plain.Substring(r.Start, r.Length) == "terms" && r.LinkId == "tos");
    }

    [Fact]
    public void A_drawn_link_is_found_under_the_pointer_and_plain_text_is_not()
    {
        using var ui = new UiFixture(500, 500);
        var obj = UiObjects.Create("Text", ui.Root);
        obj.RectTransform().Place(Vector2.Zero, new Vector2(400, 100), new Vector2(50, 50));
        var label = obj.AddComponent<Label>();
        label.FontSize = 20;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.Text = "Read the <link=\"https://example.org/terms\">terms</link>";
        ui.Module.UpdateLayout();
        // Positions come from the layout pass and character widths from the fixed-width measurer,
        // which makes the numbers below predictable.
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 500, new UiDrawList());

        // 11 px per character at size 20: "Read the " spans x 50..149, "terms" 149..204; the line is at y 88..112.
        Assert.Equal(("https://example.org/terms", "terms"), label.FindLink(new Vector2(170, 100)));
        // This point is on the same line as the link, so only its x position, inside "Read the ",
        // makes the result null.
        Assert.Null(label.FindLink(new Vector2(80, 100)));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("rm -rf ~", false)]
    [InlineData("terms", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened)
    {
        var launched = new List<Uri>();
        var previous = LinkOpener.Launcher;
        // Launcher is static, so the finally block must put the old one back even when an
        // assertion fails; otherwise later tests would launch into this list.
        LinkOpener.Launcher = launched.Add;
        try
        {
            Assert.Equal(opened, LinkOpener.Open(address));
            Assert.Equal(opened ? 1 : 0, launched.Count);
        }
        finally
        {
            LinkOpener.Launcher = previous;
        }
    }
}
