namespace Kestrow.Core.Tweens;

/// <summary>The tween engine's capacities, loaded by the tween set-up.</summary>
public sealed class TweenCapacityConfig : Vexmoor.Utils.Tweening.Initialization.ITweenInitializeConfig
{
    public int TweenersCapacityAmount = 200;
    public int SequencesCapacityAmount = 50;

    public int TweenersCapacity => TweenersCapacityAmount;

    public int SequencesCapacity => SequencesCapacityAmount;
}
