using System.Numerics;
using Kestrow;
using Kestrow.TrafficPuzzle;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The booster bar of the mode's interface: one <see cref="BoosterGameUiView"/> per booster, the whole bar hidden
/// before the level whose one-based number is the configuration's <c>BoosterUiUnlockLevel</c>.
/// </summary>
public sealed class BoostersParentView : SceneComponent
{
    public const float ButtonSpacing = 215;

    public readonly List<BoosterGameUiView> Views = new();

    private Contexts? _contexts;
    private TrafficPuzzleHud? _hud;

    public static BoostersParentView Build(Transform parent, Vector2 anchor, Vector2 position, TrafficPuzzleHud hud)
    {
        var bar = UiKit.Node(parent, "Boosters", anchor, new Vector2(900, 200), position);
        var view = bar.AddComponent<BoostersParentView>();
        view._hud = hud;
        var types = Enum.GetValues<BoosterType>();
        for (var i = 0; i < types.Length; i++)
            view.Views.Add(BoosterGameUiView.Build(bar.Transform, types[i], new Vector2((i - (types.Length - 1) / 2f) * ButtonSpacing, 0), hud));
        return view;
    }

    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        foreach (var view in Views) view.Link(contexts);
    }

    /// <summary>True when the bar shows on a level (zero-based): from the configured unlock level on.</summary>
    public static bool ShowsOn(ITrafficPuzzleConfig config, int level) => level + 1 >= config.BoosterUiUnlockLevel;

    /// <summary>
    /// Shows or hides the bar and its buttons, each frame from the interface (the bar, hidden, runs no frame of
    /// its own): a button shows only for a booster the mode has.
    /// </summary>
    public void UpdateShown()
    {
        if (_contexts is not { } contexts) return;
        var meta = contexts.trafficPuzzleMeta;
        var shown = contexts.config.hasTrafficPuzzleConfig && meta.hasTrafficPuzzleLevel && ShowsOn(contexts.config.trafficPuzzle, meta.trafficPuzzleLevel.Level);
        if (SceneObject.ActiveSelf != shown) SceneObject.SetActive(shown);
        foreach (var view in Views)
        {
            var exists = meta.GetEntityWithTrafficPuzzleBoosterType(view.Type) is not null;
            if (view.SceneObject.ActiveSelf != exists) view.SceneObject.SetActive(exists);
        }
    }

    public BoosterGameUiView? Of(BoosterType type)
    {
        foreach (var view in Views)
        {
            if (view.Type == type) return view;
        }
        return null;
    }
}
