using Kestrow.App.Config;

namespace Kestrow.Features.BattlePass.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The battle pass's gacha switch.</summary>
public interface IKestrowBattlePassConfig
{
    [ConfigHeader("Battle Pass"), RemoteConfigValue]
    bool BattlePassGachaEnabled { get; }
}
