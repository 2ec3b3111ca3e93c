using Kestrow.Puzzle.Damage.Systems;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>Cars with health: damage on collisions, the fail when one is destroyed, the one-time tutorial and the attempt's count.</summary>
public sealed class DamageCarsFeature : Feature
{
    public DamageCarsFeature(Contexts contexts)
    {
        Add(new DanageCarInitializeSystem(contexts));
        Add(new DamageSystem(contexts));
        Add(new DamageLevelFailSystem(contexts));
        Add(new DamageCarsTutorialLevelSystem(contexts));
        Add(new DamageCarsTutorialUiSystem(contexts));
        Add(new DamageCarsTutorialHideOnCarMoveSystem(contexts));
        Add(new DamageCarsTutorialCompleteSystem(contexts));
        Add(new DamageCarsTutorialCompleteUserDataSystem(contexts));
        Add(new ResetDestroyedCarsCountInCurrentLevelAttemptSystem(contexts));
        Add(new UpdateDestroyedCarsCountInCurrentLevelAttemptSystem(contexts));
    }
}
