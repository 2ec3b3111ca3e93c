using Kestrow;
using Varnix;

namespace ScavengerHunt.Views;

/// <summary>The step tutorial: its stored completion, its steps and its end.</summary>
public sealed class TutorialFeature : Feature
{
    public TutorialFeature(Contexts contexts)
    {
        Add(new TutorialUserDataSystem(contexts));
        Add(new TutorialStepSystem(contexts));
        Add(new TutorialRemoveSystem(contexts));
    }
}
