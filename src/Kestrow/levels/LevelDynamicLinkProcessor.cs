using System.Globalization;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.DynamicLinks;
using Platform.Logging;

namespace Kestrow.Levels;

/// <summary>
/// The dynamic-link processor of the level flow: a link with the key "level" moves the player to that level (the
/// link's value is the 0-based level index). Links come from outside the game, so a link may only move the player
/// among the levels already reached (any level in debug builds), and the highest level reached stays where it is;
/// a value that is not a whole number in range is consumed and logged. Marked for the Game context, which holds it
/// in the generated <c>LevelDynamicLinkProcessorComponent</c>.
/// </summary>
[Game]
public sealed class LevelDynamicLinkProcessor : AbstractDynamicLinkProcessor
{
    public const string LevelKey = "level";

    private static readonly Logger Logger = Log.For(nameof(LevelDynamicLinkProcessor));
    private static readonly string[] Keys = [LevelKey];

    public override string[] RequiredKeys => Keys;

    /// <summary>The link's "level" value, or −1 when it is missing or not an integer.</summary>
    public int Level { get; private set; } = -1;

    /// <summary>Debug builds may jump anywhere (the level debug tools use links).</summary>
    public bool AllowAnyLevel { get; init; }
#if DEBUG
        = true;
#endif

    public void SetData(IReadOnlyDictionary<string, string> data) =>
        Level = data.TryGetValue(LevelKey, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) ? level : -1;

    public override void Execute(Contexts contexts)
    {
        SetData(Data);
        if (!StartLinkedLevel())
            Logger.Warn($"A link asked for level \"{Shown(Data.GetValueOrDefault(LevelKey, ""))}\", which is not a level reached; it is ignored.");
    }

    /// <summary>Starts the linked level when it is a level the player has reached; false when the link was refused.</summary>
    public bool StartLinkedLevel()
    {
        if (Level < 0) return false;
        var reached = Math.Max(LevelService.HighestLevel, LevelService.CompletedLevels);
        if (AllowAnyLevel)
        {
            LevelService.StartLevel(Level);
            return true;
        }
        if (Level > reached) return false;
        LevelService.ReplayLevel(Level);
        return true;
    }

    // A link's value is outside input: control characters must not reach the log raw.
    private static string Shown(string text) => LogText.Escaped(text, 20);
}
