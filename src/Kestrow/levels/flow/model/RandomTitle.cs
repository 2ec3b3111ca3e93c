using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Model;

/// <summary>A title drawn from a comma-separated localised list: one entry at random, entries trimmed, empty ones dropped.</summary>
public static class RandomTitle
{
    public static string Pick(Contexts contexts, string key)
    {
        var text = contexts.app.Texts()[key];
        var entries = text.Split(',').Select(e => e.Trim()).Where(e => e.Length > 0).ToList();
        return entries.Count == 0 ? text : entries[UiRandom.View.Int(0, entries.Count)];
    }
}
