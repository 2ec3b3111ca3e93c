namespace Kestrow.Levels.Data.Model;

/// <summary>Asset names of generated levels; used by the authoring tools, not by the game.</summary>
public static class LevelImportTags
{
    public const string GeneratedLevel = "Kestrow GeneratedLevel_";
    public const string LevelInfo = "Kestrow LevelInfo";

    public static string GetLevelName(int level) => GeneratedLevel + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
