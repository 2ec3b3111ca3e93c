using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Navigation;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The mode's game interface: the level number, what the goals still ask for, the cars left to place (pulsing
/// when few are left), the next car, the diamonds with the shop button, the garage meter, the booster bar and a
/// help bubble, and a back button to the main track. A won or lost level opens its popup. It reads the mode's state
/// each frame and shows only what changed.
/// </summary>
public sealed class TrafficPuzzleHud : SceneComponent, IFrameUpdatable
{
    /// <summary>Below the game canvas and the mode's overlays, so the popups it opens and the overlays stand in front of it.</summary>
    public const int CanvasSortOrder = OverlayCanvases.GameUi;

    public const float HelpSeconds = 3f;

    public UiLabel? LevelLabel;
    public CurrentLevelView? CurrentLevel;
    public UiLabel? GoalLabel;
    public GoalsParentView? Goals;
    public NextCarUiView? NextCar;
    public UiButton? BackButton;
    public UiLabel? DiamondsLabel;
    /// <summary>The diamonds counter: diamonds earned from a point (a won level's reward) fly into it.</summary>
    public UserCurrencyView? Diamonds;
    public UiButton? ShopButton;
    public GarageUiView? Garage;
    public SceneObject? BoosterBar;
    public BoostersParentView? BoostersParent;
    public IReadOnlyList<BoosterGameUiView> Boosters => BoostersParent?.Views ?? (IReadOnlyList<BoosterGameUiView>)[];

    private static Contexts Contexts => Contexts.sharedInstance;

    /// <summary>
    /// The interface's template: a canvas of its own (in the active scene, the mode's, below the mode's overlays)
    /// holding the root view and the panels. The panels link when the root does.
    /// </summary>
    public static SceneObject CreateTemplate()
    {
        var canvas = UiKit.Canvas("TrafficPuzzleHud", null, CanvasSortOrder);
        var hud = canvas.SceneObject.AddComponent<TrafficPuzzleHud>();
        var root = canvas.SceneObject.AddComponent<TrafficPuzzleGameUiView>();
        root.CanvasGroup = canvas.SceneObject.GetOrAddComponent<CanvasGroup>();
        hud.Build(canvas.SceneObject.Transform);
        root.BackButton = hud.BackButton;
        return canvas.SceneObject;
    }

    /// <summary>Links the panels.</summary>
    public void Link(Contexts contexts)
    {
        NextCar!.Link(contexts);
        Goals!.Link(contexts);
        CurrentLevel!.Link(contexts);
        Garage!.Begin(contexts);
        BoostersParent!.Link(contexts);
    }

    private void Build(Transform root)
    {
        // One card across the top: back on the left, the level, goals and cars in the middle, diamonds and shop on the right.
        // Clear of the board: its bottom edge (340 from the top) stays above the camera's top margin.
        var top = UiKit.Image(root, "TopBar", new Vector2(0.5f, 1), new Vector2(1040, 300), new Vector2(0, -40), UiPalette.Card, 40);
        LevelLabel = UiKit.Label(top.Transform, "Level", new Vector2(0.5f, 1), new Vector2(520, 70), new Vector2(0, -55), UiLabelStyle.Title, null, "");
        CurrentLevel = LevelLabel.SceneObject.AddComponent<CurrentLevelView>();
        CurrentLevel.LevelLabel = LevelLabel;
        GoalLabel = UiKit.Label(top.Transform, "Goal", new Vector2(0.5f, 0.5f), new Vector2(560, 70), new Vector2(0, -10), UiLabelStyle.Copy, null, "");
        Goals = GoalsParentView.Build(top.Transform, new Vector2(0.5f, 0), new Vector2(0, 78));
        BackButton = UiKit.Button(top.Transform, "Back", new Vector2(0, 0.5f), new Vector2(200, 110), new Vector2(125, 0), UiButtonStyle.Light, Localization.KeyTrafficPuzzleHudBack);

        // The right-hand column: the diamond counter in the card's upper third, the shop button in its lower third, apart.
        var wallet = UiKit.Image(top.Transform, "Diamonds", new Vector2(1, 1), new Vector2(200, 90), new Vector2(-125, -30), UiPalette.PaleSky, 45);
        UiKit.Image(wallet.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(16, 0), UiPalette.Accent, icon: GameIcons.Diamond);
        DiamondsLabel = UiKit.FixedLabel(wallet.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(120, 80), new Vector2(-12, 0), null, "0", Label.BoldFont, 40, UiPalette.Ink);
        var counter = DiamondsLabel.SceneObject.AddComponent<CurrencyAmountView>();
        counter.CostsLabel = DiamondsLabel;
        Diamonds = wallet.SceneObject.AddComponent<UserCurrencyView>();
        Diamonds.View = counter;
        ShopButton = UiKit.Button(top.Transform, "Shop", new Vector2(1, 0), new Vector2(200, 100), new Vector2(-125, 30), UiButtonStyle.Accent1, Localization.KeyTrafficPuzzleGameUiShopButton);
        var shop = ShopButton.SceneObject.AddComponent<ShopUiButton>();
        shop.Button = ShopButton;
        shop.Bind();

        NextCar = NextCarUiView.Build(root, new Vector2(0.5f, 0), new Vector2(0, 390));
        Garage = GarageUiView.Build(root, new Vector2(0.5f, 0), new Vector2(-345, 390));
        Garage.NextCarViewTransform = NextCar.Transform;

        BoostersParent = BoostersParentView.Build(root, new Vector2(0.5f, 0), new Vector2(0, 160));
        BoosterBar = BoostersParent.SceneObject;
    }

    public static string BoosterNameKey(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "TrafficPuzzle.Booster.{0}.Name", type);

    /// <summary>
    /// The help bubble, closing by itself after <see cref="HelpSeconds"/> and on the next touch: it points at
    /// <paramref name="target"/> (screen pixels) from <paramref name="offset"/> canvas units away, on whichever side
    /// leaves room; without a target it points at the booster bar.
    /// </summary>
    public void ShowHelp(string text, Vector2? target = null, float offset = 0)
    {
        var point = target ?? BoosterBar?.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        HelpUi.Create(Contexts).Show(point, target is null ? 0 : offset, text, HelpSeconds);
    }

    /// <summary>The button of a booster in the bar, if the bar has one.</summary>
    public UiButton? BoosterButtonOf(BoosterType type) => BoostersParent?.Of(type)?.Button;

    /// <summary>The interface of the running mode, if it shows.</summary>
    public static TrafficPuzzleHud? Find() =>
        Platform.Core.GameHost.Current?.Scenes.GetSceneByName(TrafficPuzzleGameService.SceneName)?.RootObjects
            .Select(o => o.GetComponentInChildren<TrafficPuzzleHud>(true)).FirstOrDefault(h => h is not null);

    /// <summary>
    /// What the interface's texts show. The texts are written again only when it changes, so a frame of the mode
    /// builds no text; the boosters show their own state.
    /// </summary>
    private readonly record struct Shown(int Level, int Cars, int Ambulances, int Helipads, int FreeCars,
        int GarageState, int Charge, int Required, bool Tutorial, TutorialStepData Step, Localization Texts);

    private Shown? _shownState;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts;
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleLevel) return;
        var level = meta.trafficPuzzleLevel.Level;
        var cars = meta.TrafficPuzzleRemainingCarsOrDefault(0);
        var state = ShownState(contexts, level, cars);
        if (state != _shownState)
        {
            var languageChanged = !ReferenceEquals(state.Texts, _shownState?.Texts);
            _shownState = state;
            var texts = state.Texts;
            if (languageChanged) CurrentLevel!.SetLevelLabel(level);
            GoalLabel!.Text = GoalText(contexts, texts);
            if (languageChanged) NextCar!.UpdateAmountLabel();
            UpdateGarage(contexts);
        }
    }

    private static int Goal(TrafficPuzzleMetaContext meta, GoalType type) =>
        meta.GetEntityWithTrafficPuzzleGoalType(type) is { hasTrafficPuzzleGoalRemaining: true } goal ? goal.trafficPuzzleGoalRemaining.Value : int.MinValue;

    private static Shown ShownState(Contexts contexts, int level, int cars)
    {
        var meta = contexts.trafficPuzzleMeta;
        var garage = meta.trafficPuzzleGarageEntity;
        var garageState = garage is null ? 0 : garage.isTrafficPuzzleLocked ? 1 : 2;
        return new Shown(level, cars, Goal(meta, GoalType.Ambulance), Goal(meta, GoalType.Helipads), Goal(meta, GoalType.FreeCars),
            garageState,
            garage is { hasTrafficPuzzleGarageCharge: true } ? garage.trafficPuzzleGarageCharge.Value : 0,
            garage is { hasTrafficPuzzleGarageChargeRequired: true } ? garage.trafficPuzzleGarageChargeRequired.Value : 0,
            meta.hasTrafficPuzzleTutorialStep, meta.hasTrafficPuzzleTutorialStep ? meta.trafficPuzzleTutorialStep.Data : default,
            contexts.app.Texts());
    }

    /// <summary>The meter shows while the mode has a garage; it draws its numbers itself.</summary>
    private void UpdateGarage(Contexts contexts) => Garage!.SceneObject.SetActive(contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not null);

    /// <summary>What the goal without a panel still asks for: the cars to clear of a level with neither ambulances nor helipads.</summary>
    public static string GoalText(Contexts contexts, Localization texts) =>
        contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.FreeCars) is { hasTrafficPuzzleGoalRemaining: true } goal
            ? texts.TrafficPuzzleGoalFreeCars(Math.Max(0, goal.trafficPuzzleGoalRemaining.Value).ToString(CultureInfo.InvariantCulture))
            : "";
}
