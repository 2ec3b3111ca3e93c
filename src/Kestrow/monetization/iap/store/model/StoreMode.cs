
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>How the desktop store answers a purchase.</summary>
public enum StoreMode
{
    /// <summary>A confirmation dialog in the window asks the player: buy, cancel, or a failure to report.</summary>
    Dialog,

    /// <summary>Every purchase succeeds at once.</summary>
    Ok,

    /// <summary>Every purchase is cancelled by the player.</summary>
    Cancel,

    /// <summary>Every purchase fails with a declined payment.</summary>
    Fail,

    /// <summary>The payment is taken but its approval arrives only at the next start, when the store hands it over.</summary>
    Pending,
}
