using System.Numerics;
using Kestrow;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The booster bar of the mode's interface: one <see cref="BoosterGameUiView"/> per booster entity, linked to it,
/// in the order the boosters were made; the whole bar hidden before the level whose one-based number is the
/// configuration's <c>BoosterUiUnlockLevel</c>.
/// </summary>
public sealed class BoostersParentView : SceneComponent, ITrafficPuzzleAnyLevelListener, ITrafficPuzzleAnyBoosterTypeListener
{
    public const float ButtonSpacing = 215;

    public readonly List<BoosterGameUiView> Views = new();

    private Contexts? _contexts;
    private TrafficPuzzleMetaEntity? _listener;

    public static BoostersParentView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var bar = UiKit.Node(parent, "Boosters", anchor, new Vector2(900, 200), position);
        return bar.AddComponent<BoostersParentView>();
    }

    /// <summary>Listens to the level and to boosters being made, and gives every booster without a view its button.</summary>
    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        _listener ??= contexts.trafficPuzzleMeta.CreateEntity();
        if (!_listener.hasTrafficPuzzleAnyLevelListener) _listener.AddTrafficPuzzleAnyLevelListener(this);
        if (!_listener.hasTrafficPuzzleAnyBoosterTypeListener) _listener.AddTrafficPuzzleAnyBoosterTypeListener(this);
        foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) CreateView(booster);
        var meta = contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleLevel) UpdateShown(meta.trafficPuzzleLevel.Level);
    }

    /// <summary>True when the bar shows on a level (zero-based): from the configured unlock level on.</summary>
    public static bool ShowsOn(ITrafficPuzzleConfig config, int level) => level + 1 >= config.BoosterUiUnlockLevel;

    public void OnTrafficPuzzleAnyLevel(TrafficPuzzleMetaEntity entity, int level, int levelId, LevelData data) => UpdateShown(level);

    public void OnTrafficPuzzleAnyBoosterType(TrafficPuzzleMetaEntity entity, BoosterType value) => CreateView(entity);

    private void UpdateShown(int level)
    {
        if (_contexts is { config.hasTrafficPuzzleConfig: true } contexts) SceneObject.SetActive(ShowsOn(contexts.config.trafficPuzzle, level));
    }

    private void CreateView(TrafficPuzzleMetaEntity booster)
    {
        if (booster.hasTrafficPuzzleView || _contexts is not { } contexts) return;
        var view = booster.CreateViewAndLink<BoosterGameUiView>(BoosterGameUiView.Template, pooled: true, Transform);
        Views.Add(view);
        var count = contexts.config.hasTrafficPuzzleConfig ? Math.Max(contexts.config.trafficPuzzle.Boosters.Length, Views.Count) : Views.Count;
        for (var i = 0; i < Views.Count; i++)
            Views[i].SceneObject.RectTransform().AnchoredPosition = new Vector2((i - (count - 1) / 2f) * ButtonSpacing, 0);
    }

    public BoosterGameUiView? Of(BoosterType type)
    {
        foreach (var view in Views)
        {
            if (view.Entity is not null && view.Type == type) return view;
        }
        return null;
    }

    /// <summary>Every button is unlinked, cleaned up and pooled, and its booster forgets it.</summary>
    protected override void OnDestroyed()
    {
        foreach (var view in Views)
        {
            if (view.Entity is { } booster)
            {
                view.Unlink();
                view.CleanUp();
                if (booster.hasTrafficPuzzleView) booster.RemoveTrafficPuzzleView();
            }
            if (_contexts is { } contexts) global::Vexmoor.Ostrane.TrafficPuzzle.Views.ViewObjectPool.PushViewToObjectPool(contexts, view);
        }
        Views.Clear();
        if (_listener is { isEnabled: true } listener) listener.Destroy();
        _listener = null;
    }
}
