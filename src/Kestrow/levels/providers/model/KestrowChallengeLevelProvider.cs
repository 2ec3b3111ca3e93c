using Kestrow.Levels.Service.Model;

namespace Kestrow.Levels.Providers.Model;

/// <summary>The game's provider base: the complete popup opens after the win animation and marks <c>LevelCompletePopupCreated</c>.</summary>
public abstract class KestrowChallengeLevelProvider : AbstractChallengeLevelProvider
{
    protected KestrowChallengeLevelProvider(Contexts contexts) : base(contexts)
    {
    }

    /// <summary>A popup that leads on to the complete popup (the chests) is not the complete popup yet.</summary>
    public override void OpenDefaultCompletePopup(string popup) =>
        OpenCompletePopupAfter(LevelConfigValues.Of(contexts).WinAnimationDuration, popup, shown => contexts.game.isLevelCompletePopupCreated = shown == popup);
}
