using System.Numerics;
using Kestrow;
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Creates piece views from the pools of their templates, links them to their entities and gives them back: a
/// released view returns to the pool it came from, or, when no pool knows it, its scene object is destroyed.
/// </summary>
public static class BoardViews
{
    /// <summary>Where the views of the running visit live; none while the mode shows nothing (tests, tools).</summary>
    public static Transform? Root(Contexts contexts) => TrafficPuzzleGameService.Instance?.BoardRoot;

    /// <summary>Takes a view of the chosen template from its pool and links it; nothing without a visuals configuration or board.</summary>
    public static LevelElementView? CreateViewAndLink(Contexts contexts, TrafficPuzzleEntity entity, Func<VisualsConfig, ViewTemplate> choose)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleVisualsConfig || Root(contexts) is not { } root) return null;
        return entity.CreateViewAndLink<LevelElementView>(choose(meta.trafficPuzzleVisualsConfig.Value), pooled: true, root);
    }

    /// <summary>
    /// Takes an effect of <paramref name="template"/> from its pool under <paramref name="parent"/> (the board when
    /// none) at the template's own placement, and activates it, which starts its particles; none outside a visit.
    /// </summary>
    public static T? TakeEffect<T>(Contexts contexts, EffectTemplate<T> template, Transform? parent = null) where T : BoardEffectView
    {
        if ((parent ?? Root(contexts)) is not { } under) return null;
        var view = ViewObjectPool.GetViewFromObjectPool<T>(contexts, template, under);
        view.Contexts = contexts;
        view.Use++;
        // A view handed back before its particles ended starts them again from the beginning.
        view.SceneObject.GetComponent<ParticleSystem>()?.Play();
        return view;
    }

    /// <summary>An effect at a board position (the board's local frame), as the car views place theirs: in front of the board by half a cell.</summary>
    public static T? TakeEffectAt<T>(Contexts contexts, EffectTemplate<T>? template, Vector3 boardPosition) where T : BoardEffectView
    {
        if (template is null || TakeEffect(contexts, template) is not { } view) return null;
        view.Transform.LocalPosition = boardPosition + new Vector3(0, 0, -0.5f);
        return view;
    }
}
