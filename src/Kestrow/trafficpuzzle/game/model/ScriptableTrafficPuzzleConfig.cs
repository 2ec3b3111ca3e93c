using System.Text.Json.Serialization;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.TrafficPuzzle.Game.Model;

/// <summary>
/// The shipped mode configuration; its fields and getters are generated. The rules' own values stand here, so a
/// configuration that cannot be read still plays; the booster map is written here too.
/// </summary>
public sealed partial class ScriptableTrafficPuzzleConfig
{
    /// <summary>Made in code, not read from the asset.</summary>
    [JsonIgnore] public Vexmoor.Ostrane.TrafficPuzzle.IViewTemplate CameraView { get; init; } = Vexmoor.Ostrane.TrafficPuzzle.CameraView.Template;

    /// <summary>Made in code, not read from the asset.</summary>
    [JsonIgnore] public Vexmoor.Ostrane.TrafficPuzzle.IViewTemplate NextCarPreview { get; init; } = Vexmoor.Ostrane.TrafficPuzzle.NextCarPreviewView.Template;

    /// <summary>Made in code, not read from the asset.</summary>
    [JsonIgnore] public Platform.World.RenderTexture NextCarRenderTexture { get; init; } = Vexmoor.Ostrane.TrafficPuzzle.NextCarPreviewView.CreateRenderTexture();

    /// <summary>Made in code, not read from the asset.</summary>
    [JsonIgnore] public string BoosterPurchasePopupView { get; init; } = Vexmoor.Ostrane.TrafficPuzzle.Views.PurchaseBoosterPopupView.TemplateName;

    /// <summary>Made in code, not read from the asset.</summary>
    [JsonIgnore] public Vexmoor.Ostrane.TrafficPuzzle.IViewTemplate CurrencyGainParticle { get; init; } = Vexmoor.Ostrane.TrafficPuzzle.Views.UserCurrencyView.CurrencyGainParticle;

    private ShopConfig? _shop;

    /// <summary>The shop: the shipped "TP-ShopConfig", the same object the mode's shop set-up puts on its context.</summary>
    [JsonIgnore]
    public ShopConfig Shop
    {
        get => _shop ??= ShopConfig.Load();
        init => _shop = value;
    }

    [JsonIgnore] public RenderLayer NextCarPreviewLayer { get; init; } = new(Vexmoor.Ostrane.TrafficPuzzle.NextCarPreviewView.DefaultLayer);

    [JsonInclude] private float _nextCarFlyEffectDuration = 0.3f;
    [JsonInclude] private int _minMatchCount = 3;
    [JsonInclude] private float _carMoveAnimationDurationPerUnit = 0.07f;
    [JsonInclude] private float _carMatchAnimationDuration = 0.3f;
    [JsonInclude] private float _carCollectAnimationDuration = 0.35f;
    [JsonInclude] private float _carMovementBlockedAnimationDuration = 0.25f;
    [JsonInclude] private float _carInitialAppearDelay = 0.04f;
    [JsonInclude] private float _rocketBoosterDashSpeed = 0.05f;
    [JsonInclude] private CameraOffset _cameraOffset = new(420, 420, 40, 40);
    [JsonInclude] private BoosterConfig[] _boosters = [];
    [JsonInclude] private string[] _levels = [];
    [JsonInclude] private string[] _boosterTutorialVideos = [];
    [JsonInclude] private string _garageTutorialVideo = "";
    [JsonInclude] private TutorialLevelData[] _tutorialLevels = DefaultTutorials;

    /// <summary>
    /// The first levels teach by doing: only the one tile that makes the first match takes a car, the hint says
    /// which cars to match; the first ambulance level, where the booster bar and its first booster arrive, explains
    /// its goal and then has the player select that booster, free on this level.
    /// </summary>
    public static readonly TutorialLevelData[] DefaultTutorials =
    [
        new(0, [Place(2, 0, "TrafficPuzzle.Tutorial.MatchRedCars"), Step(TutorialType.WaitForInputEnabled)]),
        new(1, [Place(1, 0, "TrafficPuzzle.Tutorial.MatchBlueCars"), Step(TutorialType.WaitForInputEnabled)]),
        new(5, [Step(TutorialType.ExplainGoal, (int)GoalType.Ambulance), Step(TutorialType.GiveInfiniteBoosters, (int)BoosterType.RainbowVan),
            Step(TutorialType.SelectBooster, (int)BoosterType.RainbowVan)]),
    ];

    private static TutorialStepData Step(TutorialType type, int value = 0) => new(type, value, default, [], TutorialTextPosition.Top, "", null, 0);

    private static TutorialStepData Place(int x, int y, string text) =>
        new(TutorialType.PlaceCar, 0, new Platform.Mathematics.Vector2Int(x, y), [new Platform.Mathematics.Vector2Int(x, y)], TutorialTextPosition.Top, text, null, 0);

    private Dictionary<BoosterType, BoosterConfig>? _boosterMap;

    /// <summary>Built on first use from <c>Boosters</c>; a repeated or missing type fails.</summary>
    public BoosterConfig GetBooster(BoosterType type)
    {
        _boosterMap ??= (Boosters ?? []).ToDictionary(b => b.Type);
        return _boosterMap[type];
    }
}
