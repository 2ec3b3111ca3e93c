using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Model;

/// <summary>
/// A title drawn from a comma-separated localised list: one entry at random, entries trimmed, empty ones dropped
/// unless <c>keepEmpty</c> (then an empty entry can be drawn and leaves the title blank).
/// </summary>
public static class RandomTitle
{
    public static string Pick(Contexts contexts, string key, bool keepEmpty = false)
    {
        var text = contexts.app.Texts()[key];
        var entries = Entries(text, keepEmpty);
        return entries.Count == 0 ? text : entries[UiRandom.View.Int(0, entries.Count)];
    }

    /// <summary>The entries of a comma-separated list, trimmed; empty ones only when <paramref name="keepEmpty"/>.</summary>
    public static List<string> Entries(string text, bool keepEmpty) =>
        text.Split(',').Select(e => e.Trim()).Where(e => keepEmpty || e.Length > 0).ToList();
}
