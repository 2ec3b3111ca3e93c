using Kestrow.Services.Locale;

namespace Kestrow.Services.AdjustSdk;

/// <summary>Whether the region gets limited attribution tracking: every region but the listed ones.</summary>
public sealed class AdjustLocaleService(LocaleService localeService)
{
    public static readonly IReadOnlyList<string> AdjustCountryCodes = ["US"];

    public bool IsLimitedAdjustTracking() => !AdjustCountryCodes.Contains(localeService.Region, StringComparer.Ordinal);
}
