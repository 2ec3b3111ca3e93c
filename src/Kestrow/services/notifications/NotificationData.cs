using Kestrow.Services.Texts;

namespace Kestrow.Services.Notifications;

/// <summary>A feature's description of one local notification, handed to <see cref="NotificationService.CreateNotification(NotificationData)"/>.</summary>
public sealed class NotificationData
{
    /// <summary>The notification's fixed id, the key for cancelling and for <see cref="NotificationService.IsEventScheduled"/>.</summary>
    public int? Id { get; set; }

    public string Title { get; set; } = "";

    /// <summary>The analytics name; the notification carries "ln_" followed by it.</summary>
    public string TrackingId { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>The keys of <see cref="Title"/> and <see cref="Body"/> when they are plain texts (empty otherwise).</summary>
    public string TitleKey { get; set; } = "";

    public string BodyKey { get; set; } = "";

    /// <summary>A notification whose title and body are the texts of two keys, read now and kept as keys.</summary>
    public static NotificationData FromKeys(Localization? texts, string titleKey, string bodyKey) => new()
    {
        Title = texts?[titleKey] ?? titleKey, TitleKey = titleKey, Body = texts?[bodyKey] ?? bodyKey, BodyKey = bodyKey,
    };

    public string Subtitle { get; set; } = "";

    /// <summary>The notification disappears when tapped.</summary>
    public bool ShouldAutoCancel { get; set; }

    /// <summary>When it is shown, in local time.</summary>
    public DateTime? DeliveryTime { get; set; }
}
