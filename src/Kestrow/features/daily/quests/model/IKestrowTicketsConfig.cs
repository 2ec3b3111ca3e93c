using Kestrow.App.Config;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The tickets' switch.</summary>
public interface IKestrowTicketsConfig
{
    [ConfigHeader("Tickets"), RemoteConfigValue]
    bool TicketsEnabled { get; }
}
