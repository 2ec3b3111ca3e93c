using Kestrow.Puzzle;
using Varnix;

namespace Kestrow;

/// <summary>The swipe tutorial of the first levels.</summary>
public sealed class TutorialFeature : Feature
{
    public TutorialFeature(Contexts contexts)
    {
        Add(new TutorialSystem(contexts));
    }
}
