using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow;

/// <summary>
/// Keeps the Game flag <c>isTutorialComplete</c> in the preferences store under "Tutorial.Complete" (1 or 0),
/// moving the value of the older key "TutorialComplete" there first.
/// </summary>
public sealed class TutorialUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key, oldKey: OldKey),
    ContextValue.Flag(GameMatcher.TutorialComplete, () => contexts.game.isTutorialComplete, v => contexts.game.isTutorialComplete = v))
{
    public const string Key = "Tutorial.Complete";
    public const string OldKey = "TutorialComplete";
}
