
namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>A level provider that also builds event levels.</summary>
public interface IEventLevelProvider
{
    void CreateEventLevel(int level);
}
