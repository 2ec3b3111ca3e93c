
namespace Vexmoor.Utils.Di.Time;

/// <summary>A clock that only moves forward.</summary>
public interface ITimeSource
{
    TimeSpan Time { get; }
}
