using Kestrow.App;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Networking;

/// <summary>
/// The game's own verdict on the connection: a loop that probes <c>ReachabilityHost</c> once all services are up.
/// While a probe fails the game is paused under one offline popup, which closes by itself once a later probe
/// succeeds. An answer of 429 (too many requests) counts as online. Without a usable host (none configured, or one
/// that is not an https address, which is never requested) the device's own network state decides alone, so a
/// device that loses its connection still pauses the game. A probe that throws is logged and the loop goes on.
/// </summary>
public sealed partial class ReachabilityService : IReachabilityService
{
    /// <summary>Longest wait for one probe's answer.</summary>
    public const int ProbeTimeoutSeconds = 15;

    /// <summary>The wait between probes in place of an interval that is not a positive number of seconds.</summary>
    public const float MinimumInterval = 1f;

    private readonly Logger _logger = Log.For(typeof(ReachabilityService).FullName!);
    private readonly Contexts _contexts;
    private readonly HashSet<long> _ignoreErrorCodes = [429];
    private GameEntity? _popup;
    private (Uri? Uri, string? Refusal)? _address;
    private bool _started;

    public ReachabilityService(Contexts contexts)
    {
        _contexts = contexts;
        contexts.app.SetReachability(Reachability.None);
    }

    [ProcessStatic] public static partial ReachabilityService? Instance { get; set; }

    /// <summary>Lets the probe request plain http on this machine; only tests set it, for a server of their own.</summary>
    [ProcessStatic] public static partial bool AllowLoopbackHttp { get; set; }

    public static bool UseReachability => Contexts.sharedInstance.config.app.UseReachability;

    public static string ReachabilityHost => Contexts.sharedInstance.config.app.ReachabilityHost;

    public static float OnlineInterval => Contexts.sharedInstance.config.app.ReachabilityOnlineInterval;

    public static float OfflineInterval => Contexts.sharedInstance.config.app.ReachabilityOfflineInterval;

    /// <summary>Starts the probe loop once per process; it runs until the process ends.</summary>
    public void StartCheckingReachability()
    {
        if (_started) return;
        _started = true;
        if (ProbeAddress(out var refusal) is null)
        {
            // No address is the shipped desktop set-up; an address that is refused is a configuration to mend.
            var line = $"Reachability has no probe address to request ({refusal}); the device's network state alone decides.";
            if (string.IsNullOrWhiteSpace(ReachabilityHost)) _logger.Info(line);
            else _logger.Warn(line);
        }
        _ = CheckReachability();
    }

    /// <summary>The probe loop: one probe per cycle, then the online or the offline interval.</summary>
    public async Task CheckReachability()
    {
        while (true)
        {
            var online = false;
            try
            {
                online = await ProbeOnce();
                if (online) SetOnline();
                else SetOffline();
            }
            catch (Exception e)
            {
                // A failing probe must not end the loop for good: the game would stay offline or unchecked.
                _logger.Error(e, $"The reachability probe failed ({e.Message}); probing goes on.");
            }
            await StartupSteps.FrameDelay(TimeSpan.FromSeconds(Interval(online ? OnlineInterval : OfflineInterval)), CancellationToken.None);
        }
    }

    /// <summary>A single probe: false at once when the device has no network, else whether the host (when one is usable) answered usefully.</summary>
    public async Task<bool> IsOnline()
    {
        if (DeviceNetwork.Reachability == NetworkReachability.NotReachable) return false;
        if (ProbeAddress(out _) is null) return true;
        using var request = NewProbe();
        request.SendWebRequest();
        var start = TimeService.Instance.UtcNow;
        while (!request.IsDone)
        {
            if ((TimeService.Instance.UtcNow - start).TotalSeconds > ProbeTimeoutSeconds) return false;
            await StartupSteps.FrameDelay(TimeSpan.FromMilliseconds(33), CancellationToken.None);
        }
        return Answered(request);
    }

    public void SetOffline()
    {
        var app = _contexts.app;
        if (app.reachability.Value == Reachability.Offline) return;
        _logger.Info("Offline");
        app.ReplaceReachability(Reachability.Offline);
        _contexts.gameState.isPause = true;
        if (Assets.GetCatalogCollection(_contexts).Reachability.ReachabilityPopupRef is { } reference)
            _popup = _contexts.game.CreateModalPopup(reference, false);
    }

    /// <summary>Closes the offline popup; the pause stays until the game's own flows lift it.</summary>
    public void SetOnline()
    {
        var app = _contexts.app;
        if (app.reachability.Value == Reachability.Online) return;
        _logger.Info("Online");
        app.ReplaceReachability(Reachability.Online);
        if (_popup is { } popup)
        {
            if (popup.isEnabled) popup.isDestroyed = true;
            _popup = null;
        }
    }

    /// <summary>False at once when the device has no network; else, when a host is usable, whether it answered usefully.</summary>
    private async Task<bool> ProbeOnce()
    {
        if (DeviceNetwork.Reachability == NetworkReachability.NotReachable) return false;
        if (ProbeAddress(out _) is null) return true;
        using var request = NewProbe();
        request.SendWebRequest();
        while (!request.IsDone) await Task.Yield();
        return Answered(request);
    }

    /// <summary>The configured host once checked (a refused one is logged once, not at every probe), or null when none is usable.</summary>
    private Uri? ProbeAddress(out string? refusal)
    {
        if (_address is null)
        {
            var address = EndpointAddress.Check(ReachabilityHost, AllowLoopbackHttp, out var why);
            _address = (address, why);
        }
        refusal = _address.Value.Refusal;
        return _address.Value.Uri;
    }

    private EngineWebRequest NewProbe() => new(_address!.Value.Uri!.AbsoluteUri, "GET")
    {
        Timeout = ProbeTimeoutSeconds,
        AllowLoopbackHttp = AllowLoopbackHttp,
    };

    private bool Answered(EngineWebRequest request) =>
        !(request.HasConnectionError || request.HasProtocolError) || _ignoreErrorCodes.Contains(request.ResponseCode);

    // A zero, negative or unreadable interval would probe every frame (or fail the wait); a positive one stands as configured.
    private static float Interval(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : MinimumInterval;
}
