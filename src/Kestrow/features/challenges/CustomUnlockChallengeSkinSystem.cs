using Varnix;

/// <summary>Unlocks the skin of a completed challenge.</summary>
public sealed class CustomUnlockChallengeSkinSystem : ISystem
{
    public CustomUnlockChallengeSkinSystem(Contexts contexts)
    {
    }
}
