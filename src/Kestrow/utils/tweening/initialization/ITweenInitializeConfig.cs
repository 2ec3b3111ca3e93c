
namespace Vexmoor.Utils.Tweening.Initialization;

/// <summary>How many tweeners and sequences the tween engine keeps room for.</summary>
public interface ITweenInitializeConfig
{
    int TweenersCapacity { get; }
    int SequencesCapacity { get; }
}
