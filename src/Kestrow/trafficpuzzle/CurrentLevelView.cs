/*
 * Shows the current level's number on a label. Link must come first: it stores the contexts that
 * supply the text and registers this view on a listener entity of its own. Level changes then
 * arrive through the listener callback, and destroying the component removes that entity.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The interface's level number: the one-based number of the mode's current level, from every level set.</summary>
public sealed class CurrentLevelView : SceneComponent, ITrafficPuzzleAnyLevelListener
{
    public UiLabel? LevelLabel;

    private TrafficPuzzleMetaEntity? _metaListener;
    private Contexts? _contexts;

    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        _metaListener = contexts.trafficPuzzleMeta.CreateEntity();
        _metaListener.AddTrafficPuzzleAnyLevelListener(this);
        // A level set before the listener was added is shown here, without waiting for the next
        // change.
        if (contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel) SetLevelLabel(contexts.trafficPuzzleMeta.trafficPuzzleLevel.Level);
    }

    public void OnTrafficPuzzleAnyLevel(TrafficPuzzleMetaEntity entity, int level, int levelId, LevelData data) => SetLevelLabel(level);

    public void SetLevelLabel(int level)
    {
        if (LevelLabel is null || _contexts is null) return;
        // Levels count from zero, so level 0 is shown as 1.
        LevelLabel.Text = _contexts.app.Texts().GameMenuLevel((level + 1).ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroyed()
    {
        // The listener entity may already have been destroyed elsewhere, so only an enabled one is
        // destroyed here.
        if (_metaListener is { isEnabled: true } listener) listener.Destroy();
        _metaListener = null;
    }
}
