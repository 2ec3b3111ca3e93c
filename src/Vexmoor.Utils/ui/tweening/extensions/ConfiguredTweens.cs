using Platform.Tweens;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// The one convention of every configured tween: the library tween gets the configuration's curve and delay and is
/// joined into a new sequence, which is returned; a start/end configuration joins the start, holds, then appends the
/// end. The caller plays, kills, loops or nests the result.
/// </summary>
public static class ConfiguredTweens
{
    /// <summary>The tween manager of the running game, or the process default without one.</summary>
    public static TweenManager Manager => TweenManager.Current;

    public static T Configure<T>(this T tween, TweenTiming configuration) where T : Tween =>
        tween.SetEase(configuration.Easing.Evaluate).SetDelay(configuration.Delay);

    /// <summary>Shape C: the configured tween alone in a new sequence.</summary>
    public static Sequence InSequence(this Tween tween, TweenTiming configuration) => Manager.Sequence().Join(tween.Configure(configuration));

    /// <summary>Shape S: start, hold of <paramref name="sustainTime"/> seconds, end.</summary>
    public static Sequence StartEnd(Sequence start, float sustainTime, Sequence end) =>
        Manager.Sequence().Join(start).AppendInterval(sustainTime).Append(end);
}
