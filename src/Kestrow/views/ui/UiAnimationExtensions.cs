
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
}
