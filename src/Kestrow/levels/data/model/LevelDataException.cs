
namespace Kestrow.Levels.Data.Model;

/// <summary>A level asset that cannot be built; the message names the level and each problem.</summary>
public sealed class LevelDataException(string levelName, IReadOnlyList<string> problems)
    : Exception($"Level \"{levelName}\" is malformed: " + string.Join(" ", problems))
{
    public string LevelName { get; } = levelName;

    public IReadOnlyList<string> Problems { get; } = problems;
}
