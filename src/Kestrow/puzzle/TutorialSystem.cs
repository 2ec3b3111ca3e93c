using Varnix;

/// <summary>The swipe tutorial of the first levels.</summary>
public sealed class TutorialSystem : ISystem
{
    public TutorialSystem(Contexts contexts)
    {
    }
}
