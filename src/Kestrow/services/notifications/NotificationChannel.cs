namespace Kestrow.Services.Notifications;

/// <summary>A notification channel: its id, name and description.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
