/*
 * Composes the mode's systems into one feature: the constructor only adds child features, and the
 * order of its Add calls is the order they run in.
 */
using Kestrow;
using LevelFeature = global::Vexmoor.Ostrane.TrafficPuzzle.Systems.LevelFeature;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;
using Vexmoor.Ostrane.TrafficPuzzle.Ui;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The systems of one visit to the mode; the generated event and cleanup systems run last.</summary>
public sealed class TrafficPuzzleFeature : Feature
{
    public TrafficPuzzleFeature(Contexts contexts)
    {
        // Stands first because its Initialize puts the mode configuration on the config context
        // for what follows.
        Add(new ConfigFeature(contexts));
        Add(new InventoryFeature(contexts));
        Add(new ShopFeature(contexts));
        Add(new UiFeature(contexts));
        Add(new VisualsFeature(contexts));
        Add(new EnvironmentFeature(contexts));
        Add(new CameraFeature(contexts));
        Add(new LevelFeature(contexts));
        Add(new LevelElementsFeature(contexts));
        Add(new TutorialEarlyFeature(contexts));
        // The tutorial features bracket the rules, one running before them and the other after.
        Add(new GameFeature(contexts));
        Add(new TutorialLateFeature(contexts));
        Add(new TrafficPuzzleEventSystems(contexts));
        Add(new TrafficPuzzleMetaEventSystems(contexts));
        Add(new TrafficPuzzleCleanupSystems(contexts));
        Add(new TrafficPuzzleMetaCleanupSystems(contexts));
    }
}
