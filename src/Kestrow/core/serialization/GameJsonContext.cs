using System.Text.Json.Serialization;

namespace Kestrow.Core.Serialization;

/// <summary>The records of <see cref="GameJson"/> that are read and written by generated code.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(global::Kestrow.Levels.Analytics.CurrentLevelMetaData), TypeInfoPropertyName = "PlayRecord")]
[JsonSerializable(typeof(LevelInfo))]
[JsonSerializable(typeof(Services.Notifications.LocalNotificationsManager.Stored), TypeInfoPropertyName = "StoredNotifications")]
[JsonSerializable(typeof(global::Kestrow.Monetization.Ads.Model.AggregatedRevenueData))]
[JsonSerializable(typeof(global::ScavengerHunt.Systems.HuntData))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Quests.Systems.DailyQuestStore.DailyQuestJson))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Quests.Systems.DailyQuestStore.StateJson))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Quests.Model.QuestVersion))]
[JsonSerializable(typeof(Features.MiniGames.GoldenCar.GoldenCarCollectedStore.Record), TypeInfoPropertyName = "GoldenCarRecord")]
[JsonSerializable(typeof(global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotData))]
[JsonSerializable(typeof(global::Kestrow.Features.Challenges.Model.PlayerChallengeSave))]
[JsonSerializable(typeof(global::Kestrow.Features.Idle.Model.PlayerIdleLevelSave))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Model.JsonHelper.Wrapper<global::Vexmoor.Ostrane.DailyBonus.Model.RewardItemConfig>), TypeInfoPropertyName = "RewardItemConfigs")]
[JsonSerializable(typeof(global::Kestrow.Features.Skins.Catalogue.Model.ScriptableKestrowSkinsConfig), TypeInfoPropertyName = "SkinsCatalogue")]
internal sealed partial class GameJsonContext : JsonSerializerContext;
