using Kestrow.App.Config;

namespace Kestrow.Levels.Boosters.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The booster popup's switch.</summary>
public interface IKestrowBoosterPopupConfig
{
    [ConfigHeader("BoosterPopup"), RemoteConfigValue]
    bool BoosterPopupEnabled { get; }
}
