using System.Numerics;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.GiftBox;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.Model;

/// <summary>The Kestrow gift box configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("KestrowGiftBoxConfig"), ScriptableConfig, ShippedConfig("Kestrow GiftBoxConfig", Order = 310, LoadedBy = typeof(InitializeGiftBoxFeatureSystem))]
public interface IKestrowGiftBoxConfig : IRemoteConfig
{
    /// <summary>Master switch: without it no box spawns, not even when forced.</summary>
    [RemoteConfigValue]
    bool EnableGiftBoxes { get; }

    /// <summary>Taps on the box start the video (no get-gift button); otherwise a button does, and taps then unwrap.</summary>
    [RemoteConfigValue]
    bool TapOnBoxToOpen { get; }

    /// <summary>Taps on the box that unwrap it once the video was watched.</summary>
    int TapsToOpen { get; }

    /// <summary>First level number (1-based) with a box.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int LevelStart { get; }

    /// <summary>Step, in level numbers, between boxes.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int LevelInterval { get; }

    /// <summary>Icon of a coin reward.</summary>
    string CurrencyRewardIcon { get; }

    /// <summary>Camera offset of the tap-to-collect variant.</summary>
    Vector3 TapToCollectCameraOffset { get; }

    /// <summary>Lower bound of a coin reward (inclusive).</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CurrencyRewardMin { get; }

    /// <summary>Upper bound of a coin reward (exclusive).</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int CurrencyRewardMax { get; }
}
