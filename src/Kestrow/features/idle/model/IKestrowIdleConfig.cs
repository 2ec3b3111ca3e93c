using Kestrow.App.Config;

namespace Kestrow.Features.Idle.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The idle island: the extended mode, its notification and claim-all button, the reminder.</summary>
public interface IKestrowIdleConfig
{
    [ConfigHeader("Idle Extended")]
    IdleExtendedConfig IdleExtendedConfig { get; }

    [RemoteConfigValue]
    bool UseExtendedIdle { get; }

    [RemoteConfigValue]
    bool EnableIdleNotification { get; }

    [RemoteConfigValue]
    bool EnableIdleFreeClaimAllButton { get; }

    [ConfigHeader("Idle Reminder"), RemoteConfigValue]
    bool IdleReminderEnabled { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int IdleReminderLevel { get; }
}
