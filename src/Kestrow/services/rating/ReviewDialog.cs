/*
 * Builds the dialog in code and tells its caller only that it was closed. Show creates the canvas,
 * stores the callback, builds the widgets and then registers Close as a back action. Submit, Not
 * now and back all end in Close; the chosen count stays in Stars and is not passed on.
 */
using System.Numerics;
using Kestrow.Monetization;
using Kestrow.Views.Icons;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Services.Rating;

/// <summary>The review dialog of the desktop's review library: five stars, Submit and Not now, on a canvas above the game.</summary>
public sealed class ReviewDialog : SceneComponent
{
    public const int CanvasSortOrder = 950;

    private static readonly Color PanelColor = Color.FromHex("#FFFFFF");
    private static readonly Color StarOn = Color.FromHex("#F5C842");
    private static readonly Color StarOff = Color.FromHex("#D5DCE4");
    private static readonly Color Ink = Color.FromHex("#1E2A3A");

    private readonly List<Image> _stars = new();
    private Action _closed = () => { };
    private Action? _onBack;

    /// <summary>
    /// 0 until a star is tapped, then 1 to 5; a later tap may lower it.
    /// </summary>
    public int Stars { get; private set; }

    /// <summary>
    /// Set by Build, so it is not null once Show has returned.
    /// </summary>
    public Button SubmitButton { get; private set; } = null!;

    public Button NotNowButton { get; private set; } = null!;

    public IReadOnlyList<Button> StarButtons { get; private set; } = [];

    public static ReviewDialog Show(Platform.Scene.Scene? scene, Action closed)
    {
        var canvas = UiKit.Canvas("ReviewDialog", scene, CanvasSortOrder);
        var dialog = canvas.SceneObject.AddComponent<ReviewDialog>();
        dialog._closed = closed;
        dialog.Build(canvas.SceneObject.Transform);
        // Kept in a field so that Close can take the same entry off the back list.
        dialog._onBack = dialog.Close;
        GoBackList.Current?.Add(dialog._onBack);
        return dialog;
    }

    /// <summary>
    /// Leaves the back list first, so back no longer reaches a destroyed dialog, and runs the
    /// callback last.
    /// </summary>
    private void Close()
    {
        if (_onBack is { } back) GoBackList.Current?.Remove(back);
        _onBack = null;
        SceneObject.Destroy();
        _closed();
    }

    private void SetStars(int stars)
    {
        Stars = stars;
        // The star at index i lights when i < stars: 3 lights indexes 0 to 2 and greys 3 and 4.
        for (var i = 0; i < _stars.Count; i++) _stars[i].Color = i < stars ? StarOn : StarOff;
        SubmitButton.Interactable = stars > 0;
    }

    private void Build(Transform parent)
    {
        var dim = UiObjects.Create("Dim", parent);
        dim.RectTransform().Stretch();
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);

        var panel = StandInUi.Child(dim, "Panel", new Vector2(0.5f, 0.5f), new Vector2(880, 700));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = PanelColor;
        panelImage.CornerRadius = 40;

        StandInUi.Text(StandInUi.Child(panel, "Title", new Vector2(0.5f, 1), new Vector2(780, 110), new Vector2(0, -90)), $"Enjoying {KestrowInfo.GameName}?", 62, Ink, bold: true);
        StandInUi.Text(StandInUi.Child(panel, "Text", new Vector2(0.5f, 1), new Vector2(780, 110), new Vector2(0, -200)), "Tap a star to rate it.", 42, Ink);

        var stars = new List<Button>();
        for (var i = 0; i < 5; i++)
        {
            // The x offsets run from (0 - 2) * 150 = -300 to 300, which centres the row; stars 130
            // wide leave gaps of 20.
            var star = StandInUi.Child(panel, "Star" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(130, 130), new Vector2((i - 2) * 150, 10));
            var image = star.AddComponent<Image>();
            image.Icon = GameIcons.Star;
            image.Color = StarOff;
            _stars.Add(image);
            var button = star.AddComponent<Button>();
            // A fresh variable for each pass; a lambda using i itself would see its final value,
            // 5, for every star.
            var count = i + 1;
            button.Clicked += _ => SetStars(count);
            stars.Add(button);
        }
        StarButtons = stars;

        NotNowButton = StandInUi.Button(panel, "NotNow", new Vector2(0.5f, 0), new Vector2(340, 130), StarOff, "Not now", Ink, 46, new Vector2(-200, 90));
        NotNowButton.Clicked += _ => Close();
        SubmitButton = StandInUi.Button(panel, "Submit", new Vector2(0.5f, 0), new Vector2(340, 130), StarOn, "Submit", Ink, 46, new Vector2(200, 90));
        SubmitButton.Clicked += _ => Close();
        // Comes last because SetStars needs SubmitButton; 0 keeps Submit disabled until a star is
        // tapped.
        SetStars(0);
    }
}
