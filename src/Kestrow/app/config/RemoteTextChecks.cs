using System.Globalization;
using Kestrow.Levels.Service.Model;

namespace Kestrow.App.Config;

/// <summary>
/// The checks of remote texts whose features read them as lists or times: a text these refuse keeps the field's
/// value, with the reader's one line naming the key (see <see cref="RemoteCheckAttribute"/>).
/// </summary>
public static class RemoteTextChecks
{
    /// <summary>Longest list of names taken: every skin or puzzle named a few times over.</summary>
    public const int MaxListLength = 10_000;

    /// <summary>A boss sequence is one lower-case letter per boss slot, read in a cycle; an empty one offers nothing ever.</summary>
    public static string? BossSequenceProblem(string text) =>
        text.Length == 0 ? "it is empty"
        : text.Length > MaxListLength ? $"it is {text.Length} characters long, above {MaxListLength}"
        : text.All(char.IsAsciiLetterLower) ? null
        : "it holds characters other than lower-case letters";

    /// <summary>An event time of the form the event levels read.</summary>
    public static string? EventTimeProblem(string text) =>
        DateTime.TryParseExact(text, LevelService.EventTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out _)
            ? null
            : $"it is not of the form {LevelService.EventTimeFormat}";

    /// <summary>A comma-separated list of names (skins, puzzles): names of no skin or puzzle are dropped where it is read, with their line.</summary>
    public static string? NameListProblem(string text) =>
        text.Length > MaxListLength ? $"it is {text.Length} characters long, above {MaxListLength}" : null;
}
