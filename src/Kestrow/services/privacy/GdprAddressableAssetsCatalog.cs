/*
 * Ties each privacy screen to its template through an AssetReference built from a GdprTemplates
 * entry. Popups take the catalog from GdprScreens.Catalog and pick a field from it:
 * GdprConsentSwitchesPopup does so through a selector, GdprDeleteDataPopup directly for its fail
 * popup.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.Privacy;

/// <summary>The templates of the privacy screens.</summary>
public sealed class GdprAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference GdprAccessDataPopupRef = new(GdprTemplates.AccessDataPopup);
    public AssetReference GdprAdvertisingPartnersPopupRef = new(GdprTemplates.AdvertisingPartnersPopup);
    public AssetReference GdprAnalyticsPartnersPopupRef = new(GdprTemplates.AnalyticsPartnersPopup);
    public AssetReference GdprDeleteDataPopupRef = new(GdprTemplates.DeleteDataPopup);
    public AssetReference GdprDetailsPopupRef = new(GdprTemplates.DetailsPopup);
    public AssetReference GdprFailPopupRef = new(GdprTemplates.FailPopup);
    public AssetReference GdprOptOutConfirmationScreenRef = new(GdprTemplates.OptOutConfirmationScreen);
    public AssetReference GdprOptOutPopupRef = new(GdprTemplates.OptOutPopup);
    public AssetReference GdprPopupRef = new(GdprTemplates.GdprPopup);
    public AssetReference GdprPrivacyPolicyPopupRef = new(GdprTemplates.PrivacyPolicyPopup);
    public AssetReference NewPolicyAgreementPopupRef = new(GdprTemplates.NewPolicyAgreementPopup);
    /// <summary>
    /// The names differ here: the field speaks of the privacy policy's migration, the template is
    /// MigrationNotificationPopup.
    /// </summary>
    public AssetReference PrivacyPolicyMigrationPopupRef = new(GdprTemplates.MigrationNotificationPopup);
}
