using Kestrow;
using Platform.Tweens;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The running view animations of a board entity: the set holds the rules back while it is not empty (adding or
/// removing replaces the component, which wakes the systems watching it), and the component goes with the last one.
/// </summary>
public static class AnimationEntityExtensions
{
    /// <summary>Tracks a tween until it completes or is killed.</summary>
    public static void HookTween(this TrafficPuzzleEntity entity, TweenAnimation animation)
    {
        entity.AddAnimation(animation);
        animation.Tween.AddOnKill(() => entity.RemoveAnimation(animation)).AddOnComplete(() => entity.RemoveAnimation(animation));
    }

    public static void AddAnimation(this TrafficPuzzleEntity entity, IAnimation animation)
    {
        if (!entity.hasTrafficPuzzleAnimations) entity.AddTrafficPuzzleAnimations(new HashSet<IAnimation>());
        var set = entity.trafficPuzzleAnimations.Value;
        if (set.Add(animation)) entity.ReplaceTrafficPuzzleAnimations(set);
    }

    public static void RemoveAnimation(this TrafficPuzzleEntity entity, IAnimation animation)
    {
        if (!entity.isEnabled || !entity.hasTrafficPuzzleAnimations) return;
        var set = entity.trafficPuzzleAnimations.Value;
        if (set.Remove(animation)) entity.ReplaceTrafficPuzzleAnimations(set);
        if (set.Count == 0) entity.RemoveTrafficPuzzleAnimations();
    }

    public static bool HasAnyAnimation(this TrafficPuzzleEntity entity) => entity.hasTrafficPuzzleAnimations && entity.trafficPuzzleAnimations.Value.Count > 0;
}
