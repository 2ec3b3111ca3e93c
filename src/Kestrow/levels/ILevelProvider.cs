namespace Kestrow.Levels;

/// <summary>
/// The hosted game's source of levels: it builds the level for a level index, tears the previous one down, and
/// decides what follows a won or lost level. The lifecycle systems reach it through the Game's <c>LevelProvider</c>.
/// </summary>
public interface ILevelProvider
{
    void Initialize();

    void CreateLevel(int level);

    void CleanUp();

    void OnLevelStart(int level);

    void OnLevelComplete(int level);

    void OnLevelFailed(int level);

    /// <summary>Why the last <see cref="CreateLevel"/> built nothing (its asset is missing or broken); none when it built its level.</summary>
    string? LoadError { get; }

    /// <summary>Whether <see cref="CreateLevel"/> could build <paramref name="level"/>: its asset loads and is well-formed.</summary>
    bool CanCreateLevel(int level);
}
