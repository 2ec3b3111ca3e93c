using Kestrow.Features.Challenges.Views;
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
    /// <summary>Seconds of the fade before a rescue level started from the track's entry.</summary>
    public const float FadeSeconds = ChallengeFadeView.FadeInSeconds;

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

    /// <summary>
    /// The next rescue level behind the challenge fade screen (0.3 s of real time), with every screen closed after.
    /// Ignored while a fade already runs.
    /// </summary>
    public static void StartAfterCover(Contexts contexts) =>
        ChallengeFadeView.Open(contexts, () =>
        {
            LevelService.StartCurrentUnblockLevel();
            ModalService.Instance?.CloseAllScreens();
        });
}
