namespace Kestrow.Features.Challenges.Views;

/// <summary>The names of the challenge level-end popups.</summary>
public static class ChallengePopups
{
    public const string CompletePopup = "Kestrow ChallengeCompletePopup";
    public const string FailPopup = "Kestrow ChallengeFailPopup";
    public const string FailPopupWithConsumables = "Kestrow ChallengeFailPopupWithConsumables";
}
