using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>An effect an armed booster's button shows while armed, taken from its pool and returned when disarmed.</summary>
public abstract class BoosterEffectView : GenericView, IFrameUpdatable
{
    public abstract void FrameUpdate(FrameTime time);
}
