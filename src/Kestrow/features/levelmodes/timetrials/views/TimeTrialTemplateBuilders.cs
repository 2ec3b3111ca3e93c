using System.Numerics;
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
    private static readonly Color TrialBand = Color.FromHex("#00897B");

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGameUi, TimeTrialTemplates.GameUi);
        UiTemplates.Add(templates, CreateTransition, TimeTrialTemplates.TransitionView);
        UiTemplates.Add(templates, () => CoinMultiplierTemplates.CreatePopup<TimeTrialLevelCompletePopupView, InteractiveCoinMultiplierView>(TimeTrialTemplates.CompletePopup),
            TimeTrialTemplates.CompletePopup);
        UiTemplates.Add(templates, () => LevelFlowTemplates.CreateFailPopup<TimeTrialLevelFailPopupView>(TimeTrialTemplates.FailPopup, null, "Challenge.FailPopup.ReviveTime"),
            TimeTrialTemplates.FailPopup);
    }

    /// <summary>Where the trial bar's stack starts below the top of the screen: under the race bar's row.</summary>
    public const float HudTop = global::Kestrow.Features.Daily.DailyRace.Views.DailyRaceTemplates.BarBottom + 16;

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
        HudReach.Mark(view.LevelText.Transform.Parent!.SceneObject);
        var bar = HudReach.Mark(UiKit.Node(root.Transform, "ProgressBar", top, new Vector2(TimeTrialsGameUiView.SliderWidth + TimeTrialsGameUiView.ItemSize, 90), new Vector2(0, -HudTop - 100)));
        UiKit.Image(bar.Transform, "Track", new Vector2(0.5f, 0.5f), new Vector2(TimeTrialsGameUiView.SliderWidth, 18), Vector2.Zero, UiPalette.Ink.WithAlpha(0.55f), 9);
        var fill = UiKit.Image(bar.Transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(-TimeTrialsGameUiView.SliderWidth / 2, 0), TimeTrialsGameUiView.CompleteColor, 9);
        fill.SceneObject.RectTransform().Pivot = new Vector2(0, 0.5f);
        view.SliderFill = fill;
        view.ItemsParent = UiKit.Node(bar.Transform, "Items", new Vector2(0.5f, 0.5f), new Vector2(TimeTrialsGameUiView.SliderWidth, 90)).Transform;
        var timer = HudReach.Mark(UiKit.Image(root.Transform, "TimerContainer", top, new Vector2(230, PillHeight), new Vector2(-130, -HudTop - 200), Color.White.WithAlpha(0.94f), 42));
        UiKit.Image(timer.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(20, 0), TrialBand, icon: GameIcons.Clock);
        view.TimerText = UiKit.FixedLabel(timer.Transform, "Time", new Vector2(1, 0.5f), new Vector2(150, 72), new Vector2(-14, 0), null, "00:00", Label.BoldFont, 40, UiPalette.Ink);
        view.TimerContainer = timer.SceneObject;
        var moves = HudReach.Mark(UiKit.Image(root.Transform, "MovesContainer", top, new Vector2(230, PillHeight), new Vector2(130, -HudTop - 200), Color.White.WithAlpha(0.94f), 42));
        UiKit.Image(moves.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(20, 0), TrialBand, icon: GameIcons.ArrowRight);
        view.MovesText = UiKit.FixedLabel(moves.Transform, "Moves", new Vector2(1, 0.5f), new Vector2(150, 72), new Vector2(-14, 0), null, "", Label.BoldFont, 34, UiPalette.Ink);
        view.MovesContainer = moves.SceneObject;
        return root;
    }

    /// <summary>A full-screen fade in the trial's colour, drawn beneath the other game-canvas views.</summary>
    private static SceneObject CreateTransition()
    {
        var root = UiKit.Root(TimeTrialTemplates.TransitionView);
        root.RectTransform().Stretch();
        var view = root.AddComponent<TimeTrialSubLevelTransitionView>();
        var wash = UiKit.Image(root.Transform, "Wash", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, TrialBand);
        wash.SceneObject.RectTransform().Stretch();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        return root;
    }
}
