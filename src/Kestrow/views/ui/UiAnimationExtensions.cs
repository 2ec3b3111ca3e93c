
namespace Kestrow.Views.Ui;

/// <summary>Plays, stops or toggles many animations at once.</summary>
public static class UiAnimationExtensions
{
    public static void Play(this IEnumerable<UiAnimation> animations)
    {
        foreach (var animation in animations) animation.Play();
    }

    public static void Stop(this IEnumerable<UiAnimation> animations)
    {
        foreach (var animation in animations) animation.Stop();
    }

    public static void Toggle(this IEnumerable<UiAnimation> animations, bool animate)
    {
        foreach (var animation in animations) animation.Toggle(animate);
    }

    /// <summary>By index: the badges a level start toggles are lists, whose enumerator an <c>IEnumerable</c> boxes.</summary>
    public static void Toggle(this IReadOnlyList<UiAnimation> animations, bool animate)
    {
        for (var i = 0; i < animations.Count; i++) animations[i].Toggle(animate);
    }
}
