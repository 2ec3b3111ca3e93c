using System.Globalization;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The life store: which store opens for a player out of lives, and the countdown texts.</summary>
public static class LifeStore
{
    public const string InfiniteLivesPopup = "LifeStoreInfiniteLivesPopupView";

    /// <summary>
    /// The store for a player out of lives: the one with the activation button while an infinite-lives consumable is
    /// owned, else the plain one; nothing when another store is already open.
    /// </summary>
    public static void Show(Contexts contexts)
    {
        if (ModalService.Instance is { } modals && modals.HasPopup<LifeStorePopupView>()) return;
        var owned = contexts.game.GetInfiniteLivesCurrencyEntity() is { hasSecondaryCurrencyAmount: true } currency ? currency.secondaryCurrencyAmount.Value : 0;
        if (owned >= 1 && ViewTemplates.IsShipped(InfiniteLivesPopup)) contexts.game.CreateGamePopup(InfiniteLivesPopup, true);
        else contexts.game.CreateGamePopup(Assets.GetCatalog<LivesAddressableAssetsCatalog>(contexts).LifeStorePopupViewRef, true);
    }

    /// <summary>Seconds rounded up to whole ones, as two-digit minutes and seconds ("03:20"); minutes of the hour only.</summary>
    public static string Countdown(float seconds) => ChallengeTemplates.Clock(MathF.Ceiling(seconds));

    /// <summary>A period's length in whole minutes, halves away from zero: 1800 s reads "30m".</summary>
    public static string DurationText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}m", Math.Round(seconds / 60.0, MidpointRounding.AwayFromZero));
}
