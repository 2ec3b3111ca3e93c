namespace Kestrow.App;

/// <summary>
/// What a countdown's text shows, as a number a view can compare without building the text: the time left cut down to
/// the finest unit the text shows. A view writes its text (a new string) only when this number moves. Texts that show
/// coarser units the more time is left stay told apart where they switch, since each unit's times lie on its own side
/// of the switch.
/// </summary>
public static class CountdownStep
{
    /// <summary>The time left cut down (towards zero) to whole <paramref name="unit"/>s, in ticks.</summary>
    public static long Shown(TimeSpan left, TimeSpan unit) => left.Ticks - left.Ticks % unit.Ticks;
}
