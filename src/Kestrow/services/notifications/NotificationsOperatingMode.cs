/*
 * Values combine as bits: Queue with ClearOnForegrounding is 3, while NoQueue sets none.
 */
namespace Kestrow.Services.Notifications;

/// <summary>The manager's operating flags.</summary>
[Flags]
public enum NotificationsOperatingMode
{
    NoQueue = 0,
    Queue = 1,
    ClearOnForegrounding = 2,
    RescheduleAfterClearing = 4,
}
