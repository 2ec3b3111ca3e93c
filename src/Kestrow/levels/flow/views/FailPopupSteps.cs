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

    /// <summary>
    /// The entrance of a fail popup with a video button above continue: the header as above, the video button (and
    /// a shop in its place, if any, at 0.6 s) faded in at 1.5 s and usable when in, continue at <paramref name="continueAt"/>.
    /// </summary>
    public static void PlayEntrance(StagedEntrance entrance, UiImage? emoji, UiLabel? title, UiLabel? subtitle, UiButton? continueButton,
        UiButton? video, Platform.UI.CanvasGroup? videoGroup, global::Kestrow.Features.Challenges.Model.FailShopSlot? shop, float continueAt)
    {
        var sequence = entrance.Begin();
        HideHeader(entrance, emoji, title, subtitle, continueButton);
        if (videoGroup is not null) videoGroup.Alpha = 0;
        entrance.Lower(video);
        if (video is not null) video.IsInteractable = false;
        shop?.Prepare(entrance);
        BringInHeader(entrance, emoji, title, subtitle);
        entrance.FadeIn(1.5f, videoGroup, () =>
        {
            if (video is not null) video.IsInteractable = true;
        });
        entrance.MoveBack(1.5f, video);
        ContinueAt(entrance, sequence, continueButton, continueAt);
        shop?.Play(entrance);
    }

    /// <summary>The level again from its start, then the popup closes (<paramref name="close"/>).</summary>
    public static void RestartLevel(Action close)
    {
        LevelService.StartCurrentLevel();
        close();
    }
}
