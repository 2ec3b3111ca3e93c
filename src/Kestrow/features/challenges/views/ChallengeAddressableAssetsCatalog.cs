using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The challenge level's popups and the fade that covers its start.</summary>
public sealed class ChallengeAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference ChallengeCompletePopupRef = new(ChallengePopups.CompletePopup);
    public AssetReference ChallengeFadeScreenRef = new(ChallengeFadeView.TemplateName);
    public AssetReference ChallengeFailPopupRef = new(ChallengePopups.FailPopup);
}
