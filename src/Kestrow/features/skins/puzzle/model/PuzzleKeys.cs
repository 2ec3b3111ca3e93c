using System.Globalization;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Skins.Puzzle.Model;

/// <summary>The stored keys of the collection (preferences, not the cloud data).</summary>
public static class PuzzleKeys
{
    public static string State(int pack, int puzzle) => LevelService.GameName + string.Format(CultureInfo.InvariantCulture, ".Puzzle.Pack{0}.Puzzle{1}.State", pack, puzzle);

    public static string UnlockSequence => LevelService.GameName + ".Puzzle.UnlockSequence";

    public static string FirstClaim(int pack, int puzzle) => LevelService.GameName + string.Format(CultureInfo.InvariantCulture, ".Puzzle.Claimed.Last.Puzzle.{0}.{1}", pack, puzzle);

    public static string LastClaimed => LevelService.GameName + ".Puzzle.Claimed.Last.Puzzle";

    /// <summary>A stored or configured sequence: split at commas, trimmed, empty names dropped.</summary>
    public static List<string> SplitSequence(string? text) =>
        (text ?? "").Split(',').Select(n => n.Trim()).Where(n => n.Length > 0).ToList();
}
