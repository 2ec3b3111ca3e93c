/*
 * Points the popup catalogs at made-up asset names, opens the popups, and checks that the entities
 * created carry those names.
 */
using Kestrow.App;
using Kestrow.Features.Challenges.Views;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Tests.Features.Challenges;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Tests.Monetization.Iap;

/// <summary>The purchase and challenge popups open as their catalogs name them, not by a name of their own.</summary>
public sealed class IapCatalogPopupTests : IDisposable
{
    private readonly ChallengeWorld _world = new();
    private readonly AddressableAssetsCatalogCollection _catalogs = new();

    /// <summary>
    /// The catalogs go into the config context before a test opens anything, and the test changes
    /// the same object through its field.
    /// </summary>
    public IapCatalogPopupTests() => _world.Contexts.config.ReplaceAddressableAssetsCatalog(_catalogs);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The asset reference wins over the plain asset name; an entity with neither gives null and so
    /// matches no expected name.
    /// </summary>
    private static string? Key(GameEntity entity) => entity.hasAssetReference ? entity.assetReference.Value.Key : entity.hasAsset ? entity.asset.Value : null;

    [Fact]
    public void The_purchase_popups_and_the_challenge_end_popups_follow_their_catalog_references()
    {
        _catalogs.Iap.IapFailPopupRef = new AssetReference("Another Fail Popup");
        _catalogs.Iap.IapSuccessPopupRef = new AssetReference("Another Success Popup");
        _catalogs.Challenge.ChallengeFailPopupRef = new AssetReference("Another Challenge Fail");
        _catalogs.Challenge.ChallengeCompletePopupRef = new AssetReference("Another Challenge Complete");

        IapPopups.OpenFailure(_world.Contexts);
        var success = IapPopups.OpenSuccess(_world.Contexts);

        // The failure popup is looked up among the entities, and there must be exactly one that is
        // also a modal.
        Assert.Single(_world.Game.GetEntities(), e => e.hasModalCategory && Key(e) == "Another Fail Popup");
        Assert.Equal("Another Success Popup", Key(success));
        // Recognising the success popup must follow the catalog too, not a fixed name.
        Assert.True(IapPopups.IsSuccessPopup(_world.Contexts, success));
        Assert.Equal(("Another Challenge Fail", "Another Challenge Complete"), (ChallengePopups.Fail(_world.Contexts), ChallengePopups.Complete(_world.Contexts)));
    }
}
