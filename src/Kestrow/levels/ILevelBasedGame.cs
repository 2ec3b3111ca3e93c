namespace Kestrow.Levels;

/// <summary>A hosted game that plays levels: its level provider goes into the Game context while it is active.</summary>
public interface ILevelBasedGame
{
    ILevelProvider LevelProvider { get; }
}
