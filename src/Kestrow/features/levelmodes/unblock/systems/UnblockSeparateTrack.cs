using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Platform.Tweens;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The rescue track's own entry: its start paths, shared by the start button and the reminder.</summary>
public static class UnblockSeparateTrack
{
    /// <summary>Seconds of the cover before a rescue level started from the track's entry.</summary>
    public const float FadeSeconds = 0.3f;

    public static bool IsOn(Contexts contexts) => UnblockLevel.Config(contexts) is { Enabled: true, SeparateTrackPlacement: true };

    /// <summary>The entry shows from the level before the first appearance on.</summary>
    public static bool IsReached(Contexts contexts) =>
        IsOn(contexts) && UnblockLevel.IsReached(contexts, LevelService.CompletedLevels);

    public static bool NeverPlayed(Contexts contexts) => !contexts.gameState.hasUnblockTimesPlayed || contexts.gameState.unblockTimesPlayed.Value == 0;

    /// <summary>
    /// A player who never played a rescue level sees the offer first (the current main level counts as offered);
    /// one who did goes straight in, under a short cover, with every screen closed.
    /// </summary>
    public static void Enter(Contexts contexts)
    {
        if (NeverPlayed(contexts))
        {
            contexts.gameState.ReplaceLastUnblockOfferLevel(LevelService.CompletedLevels + 1);
            contexts.game.CreateGamePopup(UnblockTemplates.OfferPopup, true);
            return;
        }
        StartAfterCover(contexts);
    }

    /// <summary>The next rescue level, a moment later in real time under the loading cover, with every screen closed.</summary>
    public static void StartAfterCover(Contexts contexts)
    {
        // The loading cover stands in for the fade screen of the challenges.
        contexts.app.isAsyncLoading = true;
        TweenManager.Default.DelayedCall(FadeSeconds, () =>
        {
            LevelService.StartCurrentUnblockLevel();
            ModalService.Instance?.CloseAllScreens();
            contexts.app.isAsyncLoading = false;
        }, ignoreTimeScale: true);
    }
}
