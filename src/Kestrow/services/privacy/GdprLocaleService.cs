/*
 * Matches the locale service's codes against two fixed lists, one per law; GdprLoader ORs each
 * answer with the debug preference to set the app context's flags.
 */
using Kestrow.Services.Locale;

namespace Kestrow.Services.Privacy;

/// <summary>Decides from the locale service's region whether GDPR or CCPA consent applies.</summary>
public sealed class GdprLocaleService(LocaleService localeService)
{
    public static readonly IReadOnlyList<string> GdprCountryCodes =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB", "IS", "NO", "LI",
    ];

    private readonly List<string> _ccpaCountryCodes = ["US", "USCA"];

    public bool NeedsGdprConsent() => GdprCountryCodes.Contains(localeService.Region, StringComparer.Ordinal);

    /// <summary>
    /// Tests the sub-region, not the region, against whole codes, case-sensitively: "USCA" matches,
    /// "usca" does not.
    /// </summary>
    public bool NeedsCcpaConsent() => _ccpaCountryCodes.Contains(localeService.SubRegion, StringComparer.Ordinal);
}
