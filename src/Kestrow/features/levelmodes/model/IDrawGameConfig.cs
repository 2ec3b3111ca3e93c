using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Systems;
using Kestrow.Views.AssetCatalog;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Model;

/// <summary>The draw game configuration ("DrawGameConfig"); the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DrawGameConfig"), ScriptableConfig, ShippedConfig("DrawGameConfig", Order = 340, LoadedBy = typeof(DrawGameConfigSystem))]
public interface IDrawGameConfig
{
    /// <summary>The arenas; an arena's number is its index here.</summary>
    AssetReference[] DrawGameLevels { get; }

    /// <summary>The mode's button shows only when set.</summary>
    bool DrawGameActive { get; }

    /// <summary>The button shows once the main track's current level is at least this value − 1.</summary>
    int DrawGameStartLevel { get; }

    /// <summary>Hour of the local day at which the daily window opens.</summary>
    int DrawGameHour { get; }

    /// <summary>Hours the window stays open.</summary>
    int DrawGameDuration { get; }

    /// <summary>Arenas offered per day.</summary>
    int DrawGameLevelsPerRotation { get; }

    /// <summary>Lower bound, included, of the random completion reward.</summary>
    int DrawGameCoinsMin { get; }

    /// <summary>Upper bound, included, of the random completion reward.</summary>
    int DrawGameCoinsMax { get; }

    /// <summary>Coins added per coin picked up during a drive.</summary>
    int DrawGameCoinsCollect { get; }

    /// <summary>Custom rotations as set in the asset; the rotation reads <see cref="DrawCustomRotationsString"/>.</summary>
    DrawGameCustomRotations DrawGameCustomRotations { get; }

    /// <summary>Custom rotations as Base64 of UTF-8 JSON.</summary>
    string DrawCustomRotationsString { get; }
}
