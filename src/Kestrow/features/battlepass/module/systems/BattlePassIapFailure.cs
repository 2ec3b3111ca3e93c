/*
 * Opens the purchase-failure popup unless one is already showing; with no modal service, that
 * check is skipped.
 */
using Kestrow.Monetization.Iap.Views;
using Kestrow.Views.Modal;

namespace Kestrow.Features.BattlePass.Module.Systems;

internal static class BattlePassIapFailure
{
    public static void Open(Contexts contexts)
    {
        if (ModalService.Instance is { } modals && modals.HasModal<IapFailedView>()) return;
        IapPopups.OpenFailure(contexts);
    }
}
