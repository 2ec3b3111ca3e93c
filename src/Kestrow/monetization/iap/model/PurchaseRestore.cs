using Kestrow.Views.Popups;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// Restore purchases in the settings: the store reports the owned non-consumables again, each granted with its
/// success popup. A notice says when the store cannot be asked or owns nothing to restore.
/// </summary>
public static class PurchaseRestore
{
    public static void Run(Contexts contexts)
    {
        if (!contexts.app.hasIapService)
        {
            Notice(contexts, "Settings.Restore.Unavailable");
            return;
        }
        contexts.app.iapService.Value.RestorePurchases((ok, restored) =>
        {
            if (!ok) Notice(contexts, "Settings.Restore.Unavailable");
            else if (restored == 0) Notice(contexts, "Settings.Restore.Nothing");
        });
    }

    private static void Notice(Contexts contexts, string descriptionKey) =>
        GenericPopups.OpenNotice(contexts, "Settings.RestorePurchasesButton", descriptionKey);
}
