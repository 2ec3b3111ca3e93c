using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The steps the game's fail popups share: their emoji, title, subtitle and continue hidden before the entrance, the
/// emoji at 0.3 s and the titles at 0.4 s and 0.5 s, the continue's step, and the restart of the level.
/// </summary>
internal static class FailPopupSteps
{
    /// <summary>Before the entrance: the emoji, title, subtitle and continue label transparent, the last three lowered, continue unusable.</summary>
    public static void HideHeader(StagedEntrance entrance, UiImage? emoji, UiLabel? title, UiLabel? subtitle, UiButton? continueButton)
    {
        StagedEntrance.Hide(emoji?.Image);
        entrance.HideTitlesAndContinue(title, subtitle, continueButton);
    }

    /// <summary>The emoji fades in at 0.3 s, the title at 0.4 s and the subtitle at 0.5 s.</summary>
    public static void BringInHeader(StagedEntrance entrance, UiImage? emoji, UiLabel? title, UiLabel? subtitle)
    {
        entrance.FadeIn(0.3f, emoji?.Image);
        entrance.BringInTitles(title, subtitle);
    }

    /// <summary>The continue's label fades in and the button moves back at <paramref name="at"/>; it takes presses once that step ends.</summary>
    public static void ContinueAt(StagedEntrance entrance, Sequence sequence, UiButton? continueButton, float at)
    {
        entrance.FadeIn(at, continueButton);
        entrance.MoveBack(at, continueButton);
        sequence.InsertCallback(at + StagedEntrance.StepDuration, () =>
        {
            if (continueButton is not null) continueButton.IsInteractable = true;
        });
    }

    /// <summary>The level again from its start, then the popup closes (<paramref name="close"/>).</summary>
    public static void RestartLevel(Action close)
    {
        LevelService.StartCurrentLevel();
        close();
    }
}
