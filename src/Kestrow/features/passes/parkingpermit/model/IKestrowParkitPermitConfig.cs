using Kestrow.App.Config;
using Kestrow.UserData.Currency;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The parking permit token's currency.</summary>
public interface IKestrowParkitPermitConfig
{
    [ConfigHeader("Parkit Permit")]
    ScriptableCurrencyDefinition ParkitPermitTokenCurrencyDefinition { get; }
}
