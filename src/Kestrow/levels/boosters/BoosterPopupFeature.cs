using Varnix;

namespace Kestrow.Levels.Boosters;

/// <summary>Pre-level boosters: the tutorial flag, their consumption at a boss or rescue level's start, and dropping the selection on other levels.</summary>
public sealed class BoosterPopupFeature : Feature
{
    public BoosterPopupFeature(Contexts contexts)
    {
        Add(new BoosterPopupTutorialShownUserDataSystem(contexts));
        Add(new BoostersConsumeSystem(contexts));
        Add(new BoosterPopupCleanupSystem(contexts));
    }
}
