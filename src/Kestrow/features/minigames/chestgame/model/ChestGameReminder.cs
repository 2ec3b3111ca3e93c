
namespace ChestGame.Model;

/// <summary>The levels-left banner at the start of some normal levels: the rules of when it shows and what it counts.</summary>
public static class ChestGameReminder
{
    /// <summary>
    /// Whether the 1-based <paramref name="level"/> lies between key levels at a multiple of <paramref name="offset"/>
    /// past the last one (an interval of 0 counts from the start level only).
    /// </summary>
    public static bool IsInOffsetIntervalSequence(int level, int start, int interval, int offset)
    {
        if (level < start || offset == 0) return false;
        var r = Remainder(level, start, interval);
        return r != 0 && r % offset == 0;
    }

    /// <summary>The levels until the next key level.</summary>
    public static int NextLevelOffsetIntervalSequence(int level, int start, int interval, int offset) =>
        interval - Remainder(level, start, interval);

    /// <summary>
    /// The banner's text for the 1-based level in <paramref name="texts"/>' language ("3 levels left until", "1 level
    /// left until", the key's picture after it), or null where no banner shows.
    /// </summary>
    public static string? BannerText(Kestrow.Services.Texts.Localization texts, int level, int start, int interval, int offset) =>
        IsInOffsetIntervalSequence(level, start, interval, offset)
            ? texts.ChestGameReminderLabel(NextLevelOffsetIntervalSequence(level, start, interval, offset).ToString(System.Globalization.CultureInfo.InvariantCulture))
            : null;

    private static int Remainder(int level, int start, int interval) => interval == 0 ? level - start : (level - start) % interval;
}
