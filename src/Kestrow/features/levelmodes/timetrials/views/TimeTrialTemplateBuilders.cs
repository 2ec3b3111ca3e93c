/*
 * Builds the time-trial views' scene objects in code and registers each under its
 * TimeTrialTemplates name. Register is the way in: the bar and the transition come from the
 * private builders below, the two popups from shared generic builders given the trial's own view
 * type. CreateGameUi lays out the level band, the stage bar and the two pills and hands them to
 * the view's fields; CreateProgressBar in turn gives the bar one factory for stage items and one
 * for their outlines. The builders set only the starting look, and the views and item animations
 * change it later.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Features.LevelModes.Views;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>The templates of the time trials: the bar, the stage transition, the complete and the fail popups.</summary>
public static class TimeTrialTemplateBuilders
{
    /// <summary>
    /// Shared by the level band, both pill icons and the transition's full-screen wash, so a change
    /// here recolours them together.
    /// </summary>
    private static readonly Color TrialBand = Color.FromHex("#00897B");

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGameUi, TimeTrialTemplates.GameUi);
        UiTemplates.Add(templates, CreateTransition, TimeTrialTemplates.TransitionView);
        // A popup's name goes both to its builder and to the registry; the same constant in both
        // places keeps them in step.
        UiTemplates.Add(templates, () => CoinMultiplierTemplates.CreatePopup<TimeTrialLevelCompletePopupView, InteractiveCoinMultiplierView>(TimeTrialTemplates.CompletePopup),
            TimeTrialTemplates.CompletePopup);
        UiTemplates.Add(templates, () => UnblockTemplateBuilders.CreateFailPopup<TimeTrialLevelFailPopupView>(TimeTrialTemplates.FailPopup, false, "LevelFail.Retry"),
            TimeTrialTemplates.FailPopup);
    }

    /// <summary>Where the trial bar's stack starts below the top of the screen: under the race bar's row.</summary>
    public const float HudTop = global::Kestrow.Features.Daily.DailyRace.Views.DailyRaceTemplates.BarBottom + 16;

    /// <summary>
    /// Height of the level band and both pills. The pills' corner radius of 42 is half of it,
    /// written out below, so the two must change together to keep the ends round.
    /// </summary>
    private const float PillHeight = 84;

    /// <summary>
    /// The trial bar under the game's top bar and the race bar's row: the level, the stage items over their slider,
    /// the time and the moves pills.
    /// </summary>
    private static SceneObject CreateGameUi()
    {
        // Each part is one the lot's camera keeps the cars clear of (HudReach).
        var root = UiKit.Root(TimeTrialTemplates.GameUi);
        root.RectTransform().Stretch();
        var view = root.AddComponent<TimeTrialsGameUiView>();
        var top = new Vector2(0.5f, 1);
        view.LevelText = ModeHud.LevelBand(root.Transform, new Vector2(300, PillHeight), HudTop, TrialBand, 42, new Vector2(280, 72), 38);
        // LevelBand returns the label, while the area to keep clear is the whole band, so the mark
        // goes on the label's parent.
        HudReach.Mark(view.LevelText.Transform.Parent!.SceneObject);
        // Half a dot of room beyond each end of the slider: 440 + 70 = 510 units, since the first
        // and last dots are centred on the slider's ends.
        var bar = HudReach.Mark(UiKit.Node(root.Transform, "ProgressBar", top, new Vector2(TimeTrialsGameUiView.SliderWidth + TimeTrialsGameUiView.ItemSize, 90), new Vector2(0, -HudTop - 100)));
        view.ProgressBar = CreateProgressBar(bar);
        // The pills stand 100 units below the bar, more than either's height, so the rows do not
        // overlap. With centres 260 apart and widths of 230, a gap of 30 is left between the two
        // pills.
        var timer = HudReach.Mark(UiKit.Image(root.Transform, "TimerContainer", top, new Vector2(230, PillHeight), new Vector2(-130, -HudTop - 200), Color.White.WithAlpha(0.94f), 42));
        UiKit.Image(timer.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(20, 0), TrialBand, icon: GameIcons.Clock);
        view.TimerText = UiKit.FixedLabel(timer.Transform, "Time", new Vector2(1, 0.5f), new Vector2(150, 72), new Vector2(-14, 0), null, "00:00", Label.BoldFont, 40, UiPalette.Ink);
        // The whole pill is handed over, not just its label, so that a trial without a timer can
        // hide background, icon and text at once; the moves pill works the same way.
        view.TimerContainer = timer.SceneObject;
        var moves = HudReach.Mark(UiKit.Image(root.Transform, "MovesContainer", top, new Vector2(230, PillHeight), new Vector2(130, -HudTop - 200), Color.White.WithAlpha(0.94f), 42));
        UiKit.Image(moves.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(20, 0), TrialBand, icon: GameIcons.ArrowRight);
        view.MovesText = UiKit.FixedLabel(moves.Transform, "Moves", new Vector2(1, 0.5f), new Vector2(150, 72), new Vector2(-14, 0), null, "", Label.BoldFont, 34, UiPalette.Ink);
        view.MovesContainer = moves.SceneObject;
        return root;
    }

    /// <summary>The stage bar: a slider filled from its left end, the item outlines under the item bodies.</summary>
    private static ProgressBar CreateProgressBar(SceneObject bar)
    {
        var progress = bar.AddComponent<ProgressBar>();
        progress.Width = TimeTrialsGameUiView.SliderWidth;
        var track = UiKit.Image(bar.Transform, "Slider", new Vector2(0.5f, 0.5f), new Vector2(TimeTrialsGameUiView.SliderWidth, 18), Vector2.Zero, UiPalette.Ink.WithAlpha(0.55f), 9);
        var fill = UiKit.Image(track.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(0, 18), Vector2.Zero, TimeTrialsGameUiView.CompleteColor, 9);
        var fillRect = fill.SceneObject.RectTransform();
        // Both x anchors at 0 and a zero size delta give an empty fill as high as the track. The
        // 18 passed above has to be cleared: with the y anchors stretched it would be added to the
        // track's 18, making 36.
        fillRect.AnchorMin = new Vector2(0, 0);
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.SizeDelta = Vector2.Zero;
        fillRect.AnchoredPosition = Vector2.Zero;
        progress.Slider = track.SceneObject.AddComponent<Slider>();
        progress.Slider.FillRect = fillRect;
        // Both parents share the slider's width and centre, so the same position fits an outline
        // and its body. Outlines is made first and therefore lies beneath all the bodies, even
        // where a neighbour's outline grows.
        progress.OutlinesParent = UiKit.Node(bar.Transform, "Outlines", new Vector2(0.5f, 0.5f), new Vector2(TimeTrialsGameUiView.SliderWidth, 90)).Transform;
        progress.BodiesParent = UiKit.Node(bar.Transform, "Bodies", new Vector2(0.5f, 0.5f), new Vector2(TimeTrialsGameUiView.SliderWidth, 90)).Transform;
        progress.ItemPrefab = CreateProgressBarItem;
        progress.OutlinePrefab = parent =>
        {
            var outline = UiKit.Node(parent, "Outline", new Vector2(0.5f, 0.5f), new Vector2(StageOutline, StageOutline));
            UiKit.Image(outline.Transform, "Ring", new Vector2(0.5f, 0.5f), new Vector2(StageOutline, StageOutline), Vector2.Zero, Color.White, StageOutline / 2);
            return outline;
        };
        return progress;
    }

    /// <summary>
    /// Leaves a rim of 5 units on each side of a resting body: 60 + 10 = 70.
    /// </summary>
    private const float StageOutline = StageSize + 10;
    private const float StageSize = 60;

    private static ProgressBarItem CreateProgressBarItem(Transform parent)
    {
        // The root keeps ItemSize throughout; the item's animations resize the body and the
        // outline, not this node.
        var root = UiKit.Node(parent, "Stage", new Vector2(0.5f, 0.5f), new Vector2(TimeTrialsGameUiView.ItemSize, TimeTrialsGameUiView.ItemSize));
        var item = root.AddComponent<ProgressBarItem>();
        item.DisabledColor = TimeTrialsGameUiView.DisabledColor;
        item.FocusedColor = TimeTrialsGameUiView.FocusedColor;
        item.CompleteColor = TimeTrialsGameUiView.CompleteColor;
        // These replace the component's own defaults. A resting dot is 60 with an outline of 60 +
        // 10 = 70, the size the outline is built at; a focused one is 70 with an outline of 80.
        item.DefaultSize = StageSize;
        item.FocusedSize = TimeTrialsGameUiView.ItemSize;
        item.OutlineWidth = StageOutline - StageSize;
        item.Body = UiKit.Image(root.Transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(StageSize, StageSize), Vector2.Zero, TimeTrialsGameUiView.DisabledColor, StageSize / 2);
        item.IndexLabel = UiKit.FixedLabel(item.Body.Transform, "Number", new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero, null, "1", Label.BoldFont, 34, Color.White);
        item.Checkmark = UiKit.Image(item.Body.Transform, "Checkmark", new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero, Color.White, icon: GameIcons.Check);
        // A new item shows its number; CompleteAnimation swaps in the checkmark when it starts,
        // and the other two animations swap back.
        item.Checkmark.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>A full-screen fade in the trial's colour, drawn beneath the other game-canvas views.</summary>
    private static SceneObject CreateTransition()
    {
        var root = UiKit.Root(TimeTrialTemplates.TransitionView);
        root.RectTransform().Stretch();
        var view = root.AddComponent<TimeTrialSubLevelTransitionView>();
        var wash = UiKit.Image(root.Transform, "Wash", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, TrialBand);
        // Stretching replaces the one-unit size given above, so the wash covers the whole root.
        wash.SceneObject.RectTransform().Stretch();
        // On the root, so its alpha fades the wash as a child. The view clears it to 0 in Link,
        // and without it a transition request would play no fade.
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        return root;
    }
}
