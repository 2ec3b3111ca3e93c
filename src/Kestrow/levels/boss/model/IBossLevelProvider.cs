
namespace Kestrow.Levels.Boss.Model;

/// <summary>A level provider that builds boss levels.</summary>
public interface IBossLevelProvider
{
    /// <summary>Builds boss level index <paramref name="level"/> and sets its limits.</summary>
    void CreateBossLevel(int level);
}
