using ChestGame.Model;
using InteractiveCoinMultiplier.Model;
using Kestrow.App.Config;
using Kestrow.App.Game;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Puzzle;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Puzzle.ExitEffects.Model;
using Kestrow.Puzzle.Obstacles.Model;
using Kestrow.Puzzle.StarBar.Model;
using Kestrow.Puzzle.Views;
using Kestrow.UserData.Currency;
using Kestrow.Views.Scratch;
using MovesOnMainTrack.Model;
using Varnix.CodeGeneration;

namespace Kestrow.App;


/// <summary>The game's central configuration: feature switches, level lists, car settings, camera and the tuning of nearly every feature; 88 values can be overridden remotely under "Kestrow_" keys. Each feature's values are declared in an interface beside the feature; this one joins them, in the order the asset stores them.</summary>
[Config, Unique, ComponentName("KestrowConfig"), ScriptableConfig, ShippedConfig("Kestrow Config", Order = 50, LoadedBy = typeof(InitializeGameSystem))]
public interface IKestrowConfig :
    IKestrowPuzzleConfig,
    IKestrowHardChallengesConfig,
    IKestrowAdsConfig,
    IKestrowBattlePassConfig,
    IKestrowBoosterPopupConfig,
    IKestrowBossConfig,
    IKestrowCameraConfig,
    IKestrowCarConfig,
    IKestrowChallengesConfig,
    IKestrowChestGameConfig,
    IKestrowCoinSoundsConfig,
    IKestrowCompetitiveConfig,
    IKestrowDailyRaceConfig,
    IKestrowDynamicInterstitialConfig,
    IKestrowExitEffectsConfig,
    IKestrowEngagementConfig,
    IKestrowIdleConfig,
    IKestrowInfiniteLivesConfig,
    IKestrowCoinMultiplierConfig,
    IKestrowTextureColorConfig,
    IKestrowLevelsConfig,
    IKestrowMainTrackMovesConfig,
    IKestrowObstacleSoundsConfig,
    IKestrowParkingPermitConfig,
    IKestrowPuzzleProgressionConfig,
    IKestrowQuestsConfig,
    IKestrowScratchCardConfig,
    IKestrowEnvironmentConfig,
    IKestrowStarBarConfig,
    IKestrowTicketsConfig,
    IKestrowParkitPermitConfig,
    IKestrowWallConfig
{
    [ConfigHeader("New UI")]
    bool NewUiEnabled { get; }

    bool ShowMainMenuAfterLevel { get; }
}
