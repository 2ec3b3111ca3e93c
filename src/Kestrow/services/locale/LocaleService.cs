using Kestrow.App.Bootstrap.Loading;
using Ostrane.Features.Networking.Model;
using Ostrane.Features.PlayerPrefs;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Locale;

/// <summary>
/// Where the player is: a region (country) code and a sub-region code. <see cref="Load"/> asks the region lookup
/// endpoint (3-second time-out); when that fails it uses the values of the last successful lookup, and when there
/// are none the device's country. Read <see cref="Region"/> only after start-up has awaited <see cref="Load"/>.
/// </summary>
public sealed partial class LocaleService(IStringPlayerPrefs stringPlayerPrefs, IWebRequestResponseFactory webRequestResponseFactory)
{
    public const string RegionKey = "Ostrane.Locale.Region";
    public const string SubRegionKey = "Ostrane.Locale.SubRegion";
    public const string LookupPath = "/b.txt";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LocaleService));

    [ProcessStatic(Factory = nameof(InitialInstance))] public static partial LocaleService Instance { get; set; }

    private static LocaleService InitialInstance() => null!;

    /// <summary>
    /// Scheme and host of the region lookup endpoint (a setting: <c>KESTROW_REGION_LOOKUP_HOST</c>); without one the
    /// lookup fails at once and the fallbacks apply.
    /// </summary>
    public static string? LookupHost
    {
        get => LookupHostValue.Value;
        set => LookupHostValue.Value = value;
    }

    private static readonly ProcessStatic<string?> LookupHostValue = ProcessState.Static<string?>(typeof(LocaleService), Environment.GetEnvironmentVariable("KESTROW_REGION_LOOKUP_HOST"), nameof(LookupHost));

    private Func<string>? _localeClass;

    public string Region { get; private set; } = "";

    public string SubRegion { get; private set; } = "";

    public async Task Load()
    {
        using var request = webRequestResponseFactory.NewWebRequestInstance();
        request.Url = string.IsNullOrEmpty(LookupHost) ? "" : LookupHost.TrimEnd('/') + LookupPath;
        request.Method = "GET";
        request.Timeout = 3;
        request.SendWebRequest();
        while (!request.IsDone) await StartupSteps.FrameDelay(TimeSpan.FromMilliseconds(33), CancellationToken.None);

        var response = webRequestResponseFactory.NewWebResponseInstance(request);
        if (!response.Success)
        {
            ReadLocaleFromDevice();
            return;
        }
        // A reply without a region would store an empty region over a good one: it counts as a failed lookup.
        if (Header(response, "x-client-region") is not { } region)
        {
            Logger.Warn("The region lookup answered without \"x-client-region\": the stored or the device region is used.");
            ReadLocaleFromDevice();
            return;
        }
        // Without a sub-region the region stands for it, as the device's country does on the fallback.
        var subregion = Header(response, "x-client-sub-region") ?? region;
        Region = region;
        SubRegion = subregion;
        stringPlayerPrefs.SetString(RegionKey, region);
        stringPlayerPrefs.SetString(SubRegionKey, subregion);
        stringPlayerPrefs.Save();
    }

    /// <summary>A header's value, trimmed; null when the reply lacks it or it is blank.</summary>
    private static string? Header(IWebResponse response, string name) =>
        response.ResponseHeaders.TryGetValue(name, out var value) && value.Trim() is { Length: > 0 } trimmed ? trimmed : null;

    private void ReadLocaleFromDevice()
    {
        if (stringPlayerPrefs.HasKey(RegionKey))
        {
            Region = stringPlayerPrefs.GetString(RegionKey, "");
            SubRegion = stringPlayerPrefs.GetString(SubRegionKey, "");
            return;
        }
        Region = SubRegion = LocaleClass();
    }

    /// <summary>The device's locale bridge, made on first use and kept: its one call gives the device's country code.</summary>
    private Func<string> LocaleClass => _localeClass ??= () => SystemLocale.Country;
}
