/*
 * Draws the level bar of the traffic puzzle by polling the game's state instead of listening for
 * changes. Create adds the component to a new canvas and Build fills in its widgets, which has to
 * happen before the first FrameUpdate because that method uses them without null checks. Each
 * frame reads the level, goals and cars from the meta context and rewrites the labels only when
 * their combined text differs from the last one shown.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using TrafficPuzzle;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The mode's plain game interface: the level number, what the goals still ask for, the cars left to place, the
/// next car and a back button to the main track; a won or lost level opens its popup.
/// </summary>
public sealed class TrafficPuzzleHud : SceneComponent, IFrameUpdatable
{
    public const int CanvasSortOrder = 40;

    public UiLabel? LevelLabel;
    public UiLabel? GoalLabel;
    public UiLabel? CarsLabel;
    public UiImage? NextCar;
    public UiButton? BackButton;

    /// <summary>
    /// The last drawn state as "level|goals|cars". It starts empty, which no real state can equal
    /// because of the separators, so the first frame with a level fills the labels.
    /// </summary>
    private string _shown = "";

    private static Contexts Contexts => Contexts.sharedInstance;

    public static TrafficPuzzleHud Create(Scene scene)
    {
        var canvas = UiKit.Canvas("TrafficPuzzleHud", scene, CanvasSortOrder);
        var hud = canvas.SceneObject.AddComponent<TrafficPuzzleHud>();
        hud.Build(canvas.SceneObject.Transform);
        return hud;
    }

    private void Build(Transform root)
    {
        var top = UiKit.Image(root, "TopBar", new Vector2(0.5f, 1), new Vector2(1000, 300), new Vector2(0, -190), UiPalette.Card, 40);
        LevelLabel = UiKit.Label(top.Transform, "Level", new Vector2(0.5f, 1), new Vector2(600, 70), new Vector2(0, -55), UiLabelStyle.Title, null, "");
        GoalLabel = UiKit.Label(top.Transform, "Goal", new Vector2(0.5f, 0.5f), new Vector2(900, 70), new Vector2(0, 0), UiLabelStyle.Copy, null, "");
        CarsLabel = UiKit.Label(top.Transform, "Cars", new Vector2(0.5f, 0), new Vector2(500, 70), new Vector2(-90, 55), UiLabelStyle.Copy, null, "");
        NextCar = UiKit.Image(top.Transform, "NextCar", new Vector2(0.5f, 0), new Vector2(110, 70), new Vector2(230, 55), UiPalette.Muted, 18);
        BackButton = UiKit.Button(root, "Back", new Vector2(0, 1), new Vector2(220, 100), new Vector2(140, -400), UiButtonStyle.Light, Localization.KeyTrafficPuzzleHudBack);
        // The service is looked up at the click, not when the button is built; with no service
        // running the tap does nothing.
        BackButton.AddClickListener(_ => TrafficPuzzleGameService.Instance?.ExitToMainLevels());
    }

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts;
        var meta = contexts.trafficPuzzleMeta;
        var texts = contexts.app.Texts();
        // Until a level is set the labels stay as they are, and so does the colour of the next
        // car.
        if (!meta.hasTrafficPuzzleLevel) return;
        var level = meta.trafficPuzzleLevel.Level;
        var goals = GoalText(contexts, texts);
        var cars = meta.hasTrafficPuzzleRemainingCars ? meta.trafficPuzzleRemainingCars.Value : 0;
        // Level index 4 with 12 cars gives "4|…|12"; placing a car changes the end to 11 and
        // triggers one rewrite.
        var shown = $"{level}|{goals}|{cars}";
        if (shown != _shown)
        {
            _shown = shown;
            // The stored level counts from zero, so index 4 is shown as 5.
            LevelLabel!.Text = texts.GameMenuLevel((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            GoalLabel!.Text = goals;
            CarsLabel!.Text = texts.TrafficPuzzleGameUiMoves(cars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Kept outside the comparison because the next car is not part of the key: it can change
        // while level, goals and cars stay equal.
        NextCar!.Image.Color = meta.hasTrafficPuzzleNextCarType ? BoardModels.CarColor(meta.trafficPuzzleNextCarType.Value) : UiPalette.MutedLight;
    }

    /// <summary>What the goals still ask for, in the order ambulances, helipads, free cars.</summary>
    public static string GoalText(Contexts contexts, Localization texts)
    {
        var parts = new List<string>();
        foreach (var type in new[] { GoalType.Ambulance, GoalType.Helipads, GoalType.FreeCars })
        {
            // A goal the level does not have is skipped, but one that has reached zero still has
            // its component and stays listed as 0.
            if (contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(type) is not { hasTrafficPuzzleGoalRemaining: true } goal) continue;
            // Overshooting a goal can not show a negative count: -1 becomes "0".
            var remaining = Math.Max(0, goal.trafficPuzzleGoalRemaining.Value).ToString(System.Globalization.CultureInfo.InvariantCulture);
            parts.Add(type switch
            {
                GoalType.Ambulance => texts.TrafficPuzzleGoalAmbulance(remaining),
                GoalType.Helipads => texts.TrafficPuzzleGoalHelipads(remaining),
                _ => texts.TrafficPuzzleGoalFreeCars(remaining),
            });
        }
        // A level without goals gives an empty string, which clears the label.
        return string.Join("   ", parts);
    }
}
