using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The names of the challenge level-end popups; the plain two open through the challenge catalog.</summary>
public static class ChallengePopups
{
    public const string CompletePopup = "Kestrow ChallengeCompletePopup";
    public const string FailPopup = "Kestrow ChallengeFailPopup";
    public const string FailPopupWithConsumables = "Kestrow ChallengeFailPopupWithConsumables";

    /// <summary>The plain complete popup, as the challenge catalog names it.</summary>
    public static string Complete(Contexts contexts) => Catalog(contexts).ChallengeCompletePopupRef.Key;

    /// <summary>The plain fail popup, as the challenge catalog names it.</summary>
    public static string Fail(Contexts contexts) => Catalog(contexts).ChallengeFailPopupRef.Key;

    public static ChallengeAddressableAssetsCatalog Catalog(Contexts contexts) => Assets.GetCatalog<ChallengeAddressableAssetsCatalog>(contexts);
}
