/// <summary>What a local notification says and when it is delivered (local time).</summary>
public sealed record NotificationData(int Id, string Title, string TrackingId, string Body, string? Subtitle, bool ShouldAutoCancel, DateTime DeliveryTime);

/// <summary>A local notification made from its data, ready to be scheduled.</summary>
public sealed record LocalNotification(NotificationData Data);
