using Kestrow.App;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.TrafficPuzzle;

/// <summary>The traffic puzzle configuration ("TP-Config"): rules, timings, boosters and the level list; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("TrafficPuzzleConfig"), ScriptableConfig]
public interface ITrafficPuzzleConfig
{
    /// <summary>The template of the mode's camera view.</summary>
    Vexmoor.Ostrane.TrafficPuzzle.IViewTemplate CameraView { get; }

    /// <summary>Margins around the board, in reference-resolution units, that the camera fit keeps free.</summary>
    CameraOffset CameraOffset { get; }

    float CameraPerspectiveZoomMultiplier { get; }

    /// <summary>The booster bar shows when the level number + 1 reaches this.</summary>
    int BoosterUiUnlockLevel { get; }

    BoosterConfig[] Boosters { get; }

    /// <summary>The clip of each booster's explanation step, indexed by booster type; an entry may be empty.</summary>
    string[] BoosterTutorialVideos { get; }

    /// <summary>The popup template that sells a booster from the booster bar.</summary>
    string BoosterPurchasePopupView { get; }

    float RocketBoosterDashSpeed { get; }

    /// <summary>The remaining-cars counter pulses at or below this.</summary>
    int LowMovesAmount { get; }

    /// <summary>The garage is locked while the level number + 1 is below this.</summary>
    int GarageUnlockLevel { get; }

    /// <summary>The clip of the garage's explanation step; empty when none ships.</summary>
    string GarageTutorialVideo { get; }

    /// <summary>The template of the next car's preview: a stage whose own camera draws only <see cref="NextCarPreviewLayer"/>.</summary>
    Vexmoor.Ostrane.TrafficPuzzle.IViewTemplate NextCarPreview { get; }

    /// <summary>The texture the preview's camera draws into; the interface's next-car slot shows it.</summary>
    Platform.World.RenderTexture NextCarRenderTexture { get; }

    /// <summary>The render layer of the previewed car, which the board's camera leaves out.</summary>
    RenderLayer NextCarPreviewLayer { get; }

    /// <summary>Seconds the particle of a placed car flies from the slot to its cell; the car shows when it lands.</summary>
    float NextCarFlyEffectDuration { get; }

    /// <summary>The icon that flies to the diamond counter when diamonds are gained.</summary>
    Vexmoor.Ostrane.TrafficPuzzle.IViewTemplate CurrencyGainParticle { get; }

    /// <summary>The least number of equal cars in a line that match.</summary>
    int MinMatchCount { get; }

    int CurrencyFromLevelCompleteMin { get; }

    int CurrencyFromLevelCompleteMax { get; }

    /// <summary>Seconds per cell of a car's travel.</summary>
    float CarMoveAnimationDurationPerUnit { get; }

    float CarMatchAnimationDuration { get; }

    float CarCollectAnimationDuration { get; }

    float CarMovementBlockedAnimationDuration { get; }

    /// <summary>Tilt of every car about its x axis, in degrees.</summary>
    float CarRotationOffset { get; }

    /// <summary>Seconds between the cars appearing at level start.</summary>
    float CarInitialAppearDelay { get; }

    /// <summary>The mode's shop.</summary>
    ShopConfig Shop { get; }

    /// <summary>The scripted tutorials, by zero-based level number; the first entry of a level counts.</summary>
    TutorialLevelData[] TutorialLevels { get; }

    /// <summary>The asset keys of the authored levels, in play order.</summary>
    string[] Levels { get; }

    /// <summary>The booster entry of that type; a type without an entry fails.</summary>
    BoosterConfig GetBooster(BoosterType type);
}
