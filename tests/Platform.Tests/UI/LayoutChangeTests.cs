/*
 * Checks partial layout by comparing it with a whole layout of the same scene. Screen builds the
 * scene and lets it settle, and its Picture turns rectangles and draw commands into text lines
 * that can be compared. One test applies a named change, runs frames, takes a picture, then forces
 * a whole layout and takes another. The others read the module's run counters to tell whether a
 * frame was laid out in part, as a whole or not at all, and one compares a turning badge with a
 * fresh Screen after each step.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// The layout of the frames after a change, which redo only what the change moves, against a whole layout of the
/// same scene: every rectangle and every primitive drawn must be the same.
/// </summary>
public class LayoutChangeTests
{
    /// <summary>Sizes its rectangle's width to ten units a character of the label on its object.</summary>
    private sealed class TextSizer : SceneComponent, IFrameUpdatable
    {
        /// <summary>
        /// Needs a Label on the same object. "Play" gives a width of 40 and "Play level 12" one of
        /// 130. The width is written again in still frames too, and the run counts below rely on an
        /// equal value causing no layout.
        /// </summary>
        public void FrameUpdate(FrameTime time)
        {
            var rect = SceneObject.RectTransform();
            rect.SizeDelta = rect.SizeDelta with { X = SceneObject.GetComponent<Label>()!.Text.Length * 10 };
        }
    }

    /// <summary>
    /// A fitting column of three rows (the second a label sized by its text), a turned badge with a dot, a faded
    /// panel holding a hidden deep branch, and a masked list whose content scrolls.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly UiFixture Ui = new(400, 600);
        public readonly Dictionary<string, SceneObject> Objects = new();

        /// <summary>
        /// The order of the Add calls sets both the drawing order of siblings and the colours, so
        /// moving one alters the pictures. The column's height of 10 is a placeholder that
        /// FitContent replaces.
        /// </summary>
        public Screen()
        {
            var column = Add("Column", Ui.Root, new Vector2(20, 300), new Vector2(200, 10));
            var group = column.AddComponent<VerticalLayoutGroup>();
            group.FitContent = true;
            group.Spacing = 5;
            Add("Row1", column.Transform, Vector2.Zero, new Vector2(200, 40));
            var row2 = Add("Row2", column.Transform, Vector2.Zero, new Vector2(100, 30), image: false);
            row2.AddComponent<Label>().Text = "Play";
            row2.AddComponent<TextSizer>();
            Add("Row3", column.Transform, Vector2.Zero, new Vector2(200, 40));

            var badge = Add("Badge", Ui.Root, new Vector2(300, 500), new Vector2(40, 40));
            badge.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
            Add("Dot", badge.Transform, new Vector2(30, 30), new Vector2(10, 10));

            var panel = Add("Panel", Ui.Root, new Vector2(250, 50), new Vector2(120, 200));
            panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var branch = Add("Branch", panel.Transform, new Vector2(10, 10), new Vector2(100, 100));
            branch.SetActive(false);
            // The inner Add runs first, so Twig is registered before Leaf. Both are active
            // themselves but hidden by Branch, which is already switched off.
            Add("Leaf", Add("Twig", branch.Transform, new Vector2(10, 10), new Vector2(80, 80)).Transform, new Vector2(5, 5), new Vector2(20, 20));

            var list = Add("List", Ui.Root, new Vector2(20, 20), new Vector2(200, 100));
            list.AddComponent<RectMask>();
            var content = Add("Content", list.Transform, Vector2.Zero, new Vector2(200, 300));
            Add("Item", content.Transform, new Vector2(0, 150), new Vector2(200, 40));

            // Lets the text sizer set its width and the column answer it, so that a test's first
            // picture shows a settled screen.
            Ui.Host.RunFrames(3);
        }

        public SceneObject this[string name] => Objects[name];

        /// <summary>
        /// Position is the offset of the lower left corner from the parent's lower left corner.
        /// Names must be unique, as a repeated one would replace the earlier entry in Objects.
        /// </summary>
        private SceneObject Add(string name, Transform parent, Vector2 position, Vector2 size, bool image = true)
        {
            var obj = UiObjects.Create(name, parent);
            obj.RectTransform().Place(Vector2.Zero, size, position);
            // Red rises by 0.1 with the number of objects added before, so images differ in the
            // picture: Row1 gets 0.1 and Row3 gets 0.3, as Row2 counts although it has no image.
            if (image) obj.AddComponent<Image>().Color = new Color(0.1f * Objects.Count, 0.5f, 1);
            Objects[name] = obj;
            return obj;
        }

        /// <summary>Every rectangle on screen, then every primitive of the UI as drawn.</summary>
        public List<string> Picture()
        {
            // Hidden objects are listed too, with the rectangle they last had. Callers bring the
            // layout up to date before they ask for a picture.
            var picture = Objects.Select(o => $"{o.Key} {o.Value.RectTransform().ScreenRect}").ToList();
            var list = new UiDrawList();
            UiRenderer.Collect(Ui.Module, FixedWidthTextMeasurer.Instance, Ui.Backend.ScreenHeight, list);
            picture.AddRange(list.Commands.Select(c => c.ToString()));
            return picture;
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// The theory passes names rather than delegates and looks the action up when it runs. As a
    /// property this is evaluated on use, when ChangesByName, declared below it, is already filled.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangesByName.Keys);

    /// <summary>
    /// An action changes a settled screen and runs no frames itself. A new entry becomes a test
    /// case by itself, and it must alter the picture unless the theory's last check names it as an
    /// exception.
    /// </summary>
    private static readonly Dictionary<string, Action<Screen>> ChangesByName = new()
    {
        ["a row grows inside the fitting column"] = s => s["Row1"].RectTransform().SizeDelta = new Vector2(200, 70),
        ["a label's text changes the size of its row"] = s => s["Row2"].GetComponent<Label>()!.Text = "Play level 12",
        ["the column moves"] = s => s["Column"].RectTransform().AnchoredPosition = new Vector2(40, 320),
        ["the badge moves"] = s => s["Badge"].RectTransform().AnchoredPosition = new Vector2(280, 520),
        ["the badge turns further"] = s => s["Badge"].Transform.LocalEulerAngles = new Vector3(0, 0, 40),
        ["the badge stops turning"] = s => s["Badge"].Transform.LocalRotation = Quaternion.Identity,
        ["the dot starts turning"] = s => s["Dot"].Transform.LocalEulerAngles = new Vector3(0, 0, 30),
        ["the dot starts turning as the badge stops"] = s =>
        {
            // Both turns are set before the next frame, so one layout has to handle a child that
            // starts turning while its parent stops.
            s["Dot"].Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            s["Badge"].Transform.LocalRotation = Quaternion.Identity;
        },
        ["the panel scales"] = s => s["Panel"].Transform.LocalScale = new Vector3(0.5f, 0.5f, 1),
        ["the panel fades"] = s => s["Panel"].GetComponent<CanvasGroup>()!.Alpha = 0.2f,
        ["the panel fades out as the badge moves"] = s =>
        {
            s["Panel"].GetComponent<CanvasGroup>()!.Alpha = 0f;
            s["Badge"].RectTransform().AnchoredPosition = new Vector2(280, 520);
        },
        ["the panel fades as its hidden branch shows"] = s =>
        {
            s["Panel"].GetComponent<CanvasGroup>()!.Alpha = 0.8f;
            s["Branch"].SetActive(true);
        },
        ["a branch deep in the panel shows"] = s => s["Branch"].SetActive(true),
        ["a leaf moves in the hidden branch"] = s => s["Leaf"].RectTransform().AnchoredPosition = new Vector2(50, 50),
        ["the list's content scrolls under its mask"] = s => s["Content"].RectTransform().AnchoredPosition = new Vector2(0, -120),
        ["a row moves to the end of the column"] = s => s["Row1"].Transform.SetAsLastSibling(),
        ["the dot moves from the badge to the list"] = s => s["Dot"].Transform.SetParent(s["Content"].Transform, worldPositionStays: false),
        ["a row's image is switched off"] = s => s["Row3"].GetComponent<Image>()!.Enabled = false,
        ["the window is resized"] = s => s.Ui.Backend.ScreenWidth = 500,
        ["nothing changes"] = _ => { },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_frames_after_a_change_lay_out_what_a_whole_layout_does(string change)
    {
        using var screen = new Screen();
        var before = screen.Picture();

        ChangesByName[change](screen);
        // The change, the text sizer's answer to it, and the column's answer to that.
        screen.Ui.Host.RunFrames(3);
        // Must be taken before the layout is invalidated, because the whole layout writes over the
        // rectangles that the partial ones left.
        var laidOut = screen.Picture();
        screen.Ui.Module.InvalidateLayout();
        screen.Ui.Module.UpdateLayout();

        Assert.Equal(screen.Picture(), laidOut);
        // Guards against a change that does nothing, for which the comparison above would pass
        // without testing anything. A move inside a hidden branch must not show.
        if (change is "nothing changes" or "a leaf moves in the hidden branch") Assert.Equal(before, laidOut);
        else Assert.NotEqual(before, laidOut);
    }

    [Fact]
    public void A_fade_or_a_move_lays_out_only_what_it_changes_and_a_still_frame_nothing()
    {
        using var screen = new Screen();
        var module = screen.Ui.Module;
        var runs = module.Runs;
        screen.Ui.Host.RunFrames(5);
        Assert.Equal(runs, module.Runs);

        // The fade and the move get a frame each, so they count as two partial runs. Comparing the
        // whole record also proves that no whole layout ran.
        screen["Panel"].GetComponent<CanvasGroup>()!.Alpha = 0.3f;
        screen.Ui.Host.RunFrames(1);
        screen["Badge"].RectTransform().AnchoredPosition = new Vector2(290, 510);
        screen.Ui.Host.RunFrames(1);
        Assert.Equal(runs with { Partial = runs.Partial + 2 }, module.Runs);

        // Switching a component off is the contrasting case: it costs a whole layout.
        screen["Row3"].GetComponent<Image>()!.Enabled = false;
        screen.Ui.Host.RunFrames(1);
        Assert.Equal(runs.Whole + 1, module.Runs.Whole);
    }

    [Fact]
    public void A_turn_that_stops_and_starts_again_lays_out_in_part_and_draws_as_a_whole_layout_does()
    {
        using var screen = new Screen();
        var module = screen.Ui.Module;
        var whole = module.Runs.Whole;
        // A badge's wobble: it settles, then turns again, its dot turning inside it on the way.
        float[] badge = [0, 0, -10, 5, 0, 0];
        // Read in step with the badge's angles. The badge starts at 15 degrees, so step 0 stops
        // it; step 1 turns the dot in a straight badge, step 2 turns both, and step 5 turns the
        // dot alone again.
        float[] dot = [0, 20, 20, 0, 0, 15];

        for (var i = 0; i < badge.Length; i++)
        {
            Turn(screen, badge[i], dot[i]);
            screen.Ui.Host.RunFrames(1);
            // A new screen given the same angles has no history of earlier turns, so a difference
            // means the long-lived screen kept something stale. Its runs count in its own module
            // and leave the last check alone.
            using var reference = new Screen();
            Turn(reference, badge[i], dot[i]);
            reference.Ui.Host.RunFrames(1);
            Assert.Equal(reference.Picture(), screen.Picture());
        }
        Assert.Equal(whole, module.Runs.Whole);
    }

    private static void Turn(Screen screen, float badge, float dot)
    {
        screen["Badge"].Transform.LocalEulerAngles = new Vector3(0, 0, badge);
        screen["Dot"].Transform.LocalEulerAngles = new Vector3(0, 0, dot);
    }
}
