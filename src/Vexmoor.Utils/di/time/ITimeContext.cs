
namespace Vexmoor.Utils.Di.Time;

/// <summary>A clock with a scale and the length of the last frame.</summary>
public interface ITimeContext : ITimeSource
{
    float TimeScale { get; set; }
    float DeltaTime { get; }
}
