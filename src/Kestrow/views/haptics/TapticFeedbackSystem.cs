using Varnix;

/// <summary>Plays the requested haptic feedback.</summary>
public sealed class TapticFeedbackSystem : ISystem
{
    public TapticFeedbackSystem(Contexts contexts)
    {
    }
}
