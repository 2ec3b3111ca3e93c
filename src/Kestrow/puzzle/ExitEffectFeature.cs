using Kestrow.Puzzle.ExitEffects.Systems;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>Exit effects: the one-time trial of the UFO and its offer (the exit skins are kept with the other skins).</summary>
public sealed class ExitEffectFeature : Feature
{
    public ExitEffectFeature(Contexts contexts)
    {
        Add(new ExitEffectUserDataSystem(contexts));
        Add(new TriggerExitPopupSystem(contexts));
        Add(new TriggerExitSystem(contexts));
    }
}
