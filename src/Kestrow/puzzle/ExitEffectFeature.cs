using Varnix;

/// <summary>Exit effects: the exit skins and their kept state, the one-time trial of the UFO and its offer.</summary>
public sealed class ExitEffectFeature : Feature
{
    public ExitEffectFeature(Contexts contexts)
    {
        Add(new ExitSkinUserDataSystem(contexts));
        Add(new ExitEffectUserDataSystem(contexts));
        Add(new TriggerExitPopupSystem(contexts));
        Add(new TriggerExitSystem(contexts));
    }
}
