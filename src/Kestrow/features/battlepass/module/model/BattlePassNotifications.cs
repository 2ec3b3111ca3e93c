
namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>One local notification of a pass, scheduled when the pass starts.</summary>
public sealed class BattlePassNotifications
{
    /// <summary>Analytics id; the notification is named pass id, "_", this id.</summary>
    public string TrackingID = "";

    /// <summary>Platform notification id, used to cancel it.</summary>
    public int ID;

    public string TitleKey = "";
    public string BodyKey = "";

    /// <summary>Hours after the start, or before the end when counted back.</summary>
    public float DeliveryTimeInHours;

    public bool TimeIsCalculatedBySubtractingToTheEndDate;

    /// <summary>Scheduled only with last chance enabled, counted back from the end of the last chance.</summary>
    public bool IsRelatedToTheLastChance;

    /// <summary>Above 0: cancelled once more than this many hours of the pass have passed.</summary>
    public float CancelIfPlayerOpensAppInHours;

    public bool CancelIfPlayerPurchasesInApp;
}
