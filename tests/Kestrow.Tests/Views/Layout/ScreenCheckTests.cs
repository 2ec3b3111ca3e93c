using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>The rules the check over composed screens adds, each on a small screen of two canvases that shows or lacks its slip.</summary>
public sealed class ScreenCheckTests : IDisposable
{
    private const int Size = 1000;

    private readonly GameHost _host = new(new HeadlessBackend(Size, Size), new GameHostOptions { FixedDeltaTime = 0.05f });
    private readonly Canvas _below, _above;

    public ScreenCheckTests()
    {
        UiModule.For(_host);
        _below = Canvas("Below", 0);
        _above = Canvas("Above", 10);
    }

    public void Dispose() => _host.Dispose();

    private Canvas Canvas(string name, int order)
    {
        var canvas = UiObjects.CreateCanvas(name, _host.Scenes.ActiveScene);
        canvas.ReferenceResolution = new Vector2(Size, Size);
        canvas.SortOrder = order;
        return canvas;
    }

    private static T Add<T>(Transform parent, string name, Vector2 centre, Vector2 size, Action<T>? set = null) where T : Graphic, new()
    {
        var obj = UiObjects.Create(name, parent);
        var rect = obj.RectTransform();
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        var graphic = obj.AddComponent<T>();
        set?.Invoke(graphic);
        return graphic;
    }

    private IReadOnlyList<LayoutSlip> Check()
    {
        UiModule.For(_host).UpdateLayout();
        return ScreenCheck.Run(_host, TemplateLayoutTests.Fonts);
    }

    [Fact]
    public void Contrast_follows_the_wcag_formula()
    {
        Assert.Equal(21f, ScreenCheck.Contrast(Color.White, Color.Black), 2);
        // The lightest grey that AA lets stand on white.
        Assert.Equal(4.54f, ScreenCheck.Contrast(Color.FromHex("#767676"), Color.White), 2);
        Assert.Equal(Color.FromHex("#808080").R, ScreenCheck.Over(Color.White.WithAlpha(0.5f), Color.Black).R, 2);
    }

    [Theory]
    [InlineData("#9AA6C2", "#FFFFFF", 20, true)]   // a pale grey on a white card
    [InlineData("#FFFFFF", "#4CC35B", 30, true)]   // white on a light green, large
    [InlineData("#2D3A5A", "#FFFFFF", 20, false)]  // ink on white
    [InlineData("#FFFFFF", "#2D3A5A", 20, false)]  // white on ink
    public void A_text_is_judged_on_what_is_drawn_behind_it(string ink, string ground, float fontSize, bool slips)
    {
        var card = Add<Image>(_below.Transform, "Card", Vector2.Zero, new Vector2(600, 300), i => i.Color = Color.FromHex(ground));
        Add<Label>(card.SceneObject.Transform, "Text", Vector2.Zero, new Vector2(500, 100), l => (l.Text, l.FontSize, l.Color) = ("Collect your reward", fontSize, Color.FromHex(ink)));
        var found = Check().Where(s => s.Kind == SlipKind.LowContrast).ToList();
        Assert.Equal(slips, found.Count == 1);
        if (slips) Assert.Equal("Card/Text", found[0].Path);
    }

    [Fact]
    public void A_text_is_read_only_where_its_viewport_shows_it()
    {
        // A white card, a dark list viewport on it that clips, and a white line scrolled half past the viewport's right edge.
        var card = Add<Image>(_below.Transform, "Card", Vector2.Zero, new Vector2(900, 400));
        var viewport = Add<Image>(card.SceneObject.Transform, "Viewport", new Vector2(-200, 0), new Vector2(400, 200), i => i.Color = UiPalette.Ink);
        viewport.SceneObject.AddComponent<RectMask>();
        var text = Add<Label>(viewport.SceneObject.Transform, "Time", new Vector2(210, 0), new Vector2(500, 100), l => (l.Text, l.FontSize, l.Color) = ("13d 23h 59m 59s", 20, Color.White));
        Assert.DoesNotContain(Check(), s => s.Kind == SlipKind.LowContrast);

        // Wholly outside the viewport it is not seen at all; inside over white it is.
        text.RectTransform.AnchoredPosition = new Vector2(500, 0);
        Assert.DoesNotContain(Check(), s => s.Kind == SlipKind.LowContrast);
        viewport.Color = Color.White;
        text.RectTransform.AnchoredPosition = Vector2.Zero;
        Assert.Contains(Check(), s => s.Kind == SlipKind.LowContrast && s.Path == "Card/Viewport/Time");
    }

    [Fact]
    public void A_button_under_a_bar_of_another_canvas_is_covered_unless_a_dimmer_lies_over_it()
    {
        var button = Add<Image>(_below.Transform, "Play", new Vector2(0, -400), new Vector2(300, 120), i => i.RaycastTarget = true);
        button.SceneObject.AddComponent<Platform.UI.Button>();
        Add<Image>(_above.Transform, "Bar", new Vector2(0, -450), new Vector2(Size, 150), i => i.RaycastTarget = true);
        Assert.Contains(Check(), s => s.Kind == SlipKind.Covered && s.Path == "Play" && s.Detail.Contains("Bar", StringComparison.Ordinal));

        // A popup's dimmer over the button: the popup is what the player answers now.
        Add<Image>(_above.Transform, "Dimmer", Vector2.Zero, new Vector2(Size, Size), i => (i.RaycastTarget, i.Color) = (true, Color.Black.WithAlpha(0.5f))).SceneObject.Transform.SetSiblingIndex(0);
        Assert.DoesNotContain(Check(), s => s.Kind == SlipKind.Covered);
    }

    [Fact]
    public void An_icon_on_a_white_square_over_a_coloured_ground_is_a_placeholder()
    {
        var band = Add<Image>(_below.Transform, "Band", Vector2.Zero, new Vector2(800, 400), i => i.Color = Color.FromHex("#3DA9F5"));
        var square = Add<Image>(band.SceneObject.Transform, "Slot", Vector2.Zero, new Vector2(140, 140));
        Add<Image>(square.SceneObject.Transform, "Icon", Vector2.Zero, new Vector2(110, 110), i => (i.Icon, i.Color) = (GameIcons.Star, UiPalette.Gold));
        Assert.Contains(Check(), s => s.Kind == SlipKind.MissingIcon && s.Path == "Band/Slot/Icon");

        // On a white card the same square does not show.
        band.Color = Color.White;
        Assert.DoesNotContain(Check(), s => s.Kind == SlipKind.MissingIcon);
    }
}
