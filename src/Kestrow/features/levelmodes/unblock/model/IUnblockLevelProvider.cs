namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>A level provider that also builds the rescue levels.</summary>
public interface IUnblockLevelProvider
{
    /// <summary>Builds rescue asset <paramref name="level"/> (wrapped over the rescue assets) with its target car and time.</summary>
    void CreateUnblockLevel(int level);
}
