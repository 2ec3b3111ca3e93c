using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Systems;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Platform.Logging;

namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>
/// The time arithmetic of the daily and weekly task periods, their level gates, the walk over the task entities and
/// <see cref="ClaimReward"/>, which grants one reward tier (task loot and the chest popups of other features).
/// Period starts are whole local wall-clock seconds since 1970-01-01 00:00, kept as 64-bit numbers.
/// </summary>
public static class QuestsHelper
{
    private static readonly Logger Logger = Log.For(nameof(QuestsHelper));

    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public const SkinUnlockType WeeklySkinRewardUnlockType = SkinUnlockType.WeeklyQuests;

    private static Contexts Contexts => global::Kestrow.Contexts.sharedInstance;

    public static bool IsTheSameDay(DateTime date1, DateTime date2) => date1.Year == date2.Year && date1.DayOfYear == date2.DayOfYear;

    /// <summary>Same ISO 8601 week number (weeks start on Monday); the year is not compared.</summary>
    public static bool IsTheSameWeek(DateTime date1, DateTime date2) => ISOWeek.GetWeekOfYear(date1) == ISOWeek.GetWeekOfYear(date2);

    /// <summary>The period start of now: whole seconds from <see cref="Epoch"/> to the local wall clock, in 64 bits (no 2038 overflow).</summary>
    public static long CurrentPeriodStart() => (long)Math.Truncate((TimeService.Instance.Now - Epoch).TotalSeconds);

    public static DateTime FromPeriodStart(long seconds) => Platform.Core.StoredTime.FromSecondsAfter(Epoch, seconds, "A task period start");

    /// <summary>The next period start: the day after the stored start at 00:00, for the weekly entity the first Monday on or after it.</summary>
    public static DateTime GetQuestsUpdateDateTime(GameEntity questsEntity)
    {
        var start = questsEntity.LastDailyQuestsOrDefault(0);
        var d = FromPeriodStart(start).Date.AddDays(1);
        if (questsEntity.isDailyQuests) return d;
        return d.AddDays((8 - (int)d.DayOfWeek) % 7);
    }

    public static DateTime GetNextWeekday(DateTime start, DayOfWeek day) => start.AddDays(((int)day - (int)start.DayOfWeek + 7) % 7);

    /// <summary>The bar maximum of a task entity: the last of its configuration's reward tiers.</summary>
    /// <exception cref="ArgumentException">The entity is neither the daily nor the weekly entity.</exception>
    public static int MaxStarsForQuests(Contexts contexts, GameEntity questsEntity)
    {
        if (!questsEntity.isDailyQuests && !questsEntity.isWeeklyQuests) throw new ArgumentException("Given entity is not a quests entity", nameof(questsEntity));
        return Last(RewardTiersOf(contexts, questsEntity));
    }

    /// <summary>The reward tiers of a task entity: the weekly configuration's for the weekly entity, else the daily one's.</summary>
    public static int[] RewardTiersOf(Contexts contexts, GameEntity questsEntity) =>
        questsEntity.isWeeklyQuests && contexts.config.hasWeeklyQuestsConfig ? contexts.config.weeklyQuests.RewardTiers : contexts.config.dailyQuests.RewardTiers;

    private static int Last(int[] tiers) => tiers.Length > 0 ? tiers[^1] : 0;

    public static bool IsWeeklyQuestsUnlockedByLevel() =>
        Contexts.config.hasWeeklyQuestsConfig && LevelService.HighestLevel + 1 >= Contexts.config.weeklyQuests.UnlockLevel;

    public static bool WeeklyEnabled(Contexts contexts) => contexts.config.hasWeeklyQuestsConfig && contexts.config.weeklyQuests.Enabled;

    /// <summary>The daily entity with <paramref name="dailyKey"/>, then, while weekly tasks are enabled, the weekly one with <paramref name="weeklyKey"/>.</summary>
    public static IEnumerable<(GameEntity Entity, string Key)> EnumerateQuestGroups(string dailyKey, string weeklyKey)
    {
        var contexts = Contexts;
        if (contexts.game.dailyQuestsEntity is { } daily) yield return (daily, dailyKey);
        if (WeeklyEnabled(contexts) && contexts.game.weeklyQuestsEntity is { } weekly) yield return (weekly, weeklyKey);
    }

    public static IEnumerable<GameEntity> EnumerateQuestGroups() => EnumerateQuestGroups("", "").Select(g => g.Entity);

    /// <summary>Whether the period of <paramref name="entity"/> has ended: a new local day, or, once unlocked, a new ISO week.</summary>
    public static bool PeriodEnded(GameEntity entity)
    {
        var start = FromPeriodStart(entity.lastDailyQuests.Value);
        var now = TimeService.Instance.Now;
        if (entity.isDailyQuests) return !IsTheSameDay(start, now);
        return IsWeeklyQuestsUnlockedByLevel() && !IsTheSameWeek(start, now);
    }

    /// <summary>
    /// Grants <paramref name="rewardData"/>: boosters (granny removers among them), tickets, pass tokens, today's coins, lives (at least
    /// refilled to the maximum) and a skin, each reported as it is credited. The coins are credited at once, without flying coins: the
    /// popups that call this show the reward themselves, so <paramref name="claimPosition"/> is accepted and not used.
    /// </summary>
    public static void ClaimReward(Contexts contexts, string trackingLocation, string trackingDetails, QuestReward rewardData, Vector2? claimPosition = null, bool trackSkin = false)
    {
        var game = contexts.game;
        var tracking = Tracking.Instance;
        AddSecondary(contexts, ChallengeConsumablesHelper.ExtraMoves, rewardData.ExtraMove, trackingLocation);
        AddSecondary(contexts, ChallengeConsumablesHelper.ExtraTime, rewardData.ExtraTime, trackingLocation);
        AddSecondary(contexts, ChallengeConsumablesHelper.RemoveGranny, rewardData.UFO, trackingLocation);
        AddSecondary(contexts, DailyRewardsScreens.TicketCurrency, rewardData.Tickets, trackingLocation);
        if (rewardData.Tokens > 0 && contexts.battlePass.GetFirstActiveBattlePass() is { hasBattlePassConfig: true } pass)
            contexts.battlePass.CreateTokensReceivedEntity(pass.battlePassConfig.Value, rewardData.Tokens, trackingLocation, 0);
        if (rewardData.CoinsMax > 0)
        {
            var coins = DailyQuestService.GetCoinReward(rewardData.CoinsMin, rewardData.CoinsMax);
            game.CollectCurrency(CurrencyService.GoldCurrencyId, coins);
            var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
            tracking?.TrackCurrencyReceived(trackingLocation, coins, balance, trackingDetails, CurrencyTrackingExtension.SoftCurrency);
        }
        if (rewardData.ExtraLife > 0 && game.hasLife)
        {
            // At least a full refill, and the extra lives on top of what is there: a full player goes past the maximum.
            var lives = RewardMath.Add(game.life.Value, rewardData.ExtraLife);
            if (contexts.config.hasChallengeConfig) lives = Math.Max(lives, contexts.config.challenge.MaxLifeAmount);
            game.ReplaceLife(lives);
            tracking?.TrackCurrencyReceived(trackingLocation, rewardData.ExtraLife, lives, "extra-life", CurrencyTrackingExtension.SoftCurrency);
        }
        if (rewardData.Skin) GrantSkin(contexts, rewardData, trackingLocation, trackSkin);
    }

    private static void GrantSkin(Contexts contexts, QuestReward reward, string location, bool trackSkin)
    {
        var id = !string.IsNullOrEmpty(reward.SkinId) ? reward.SkinId : FirstLockedWeeklySkin()?.Id;
        if (id is null || contexts.game.GetEntityWithSkinId(id) is not { } skin)
        {
            if (id is not null) Logger.Warn("The reward skin \"" + id + "\" is not in the skin catalogue; no skin is granted.");
            return;
        }
        skin.isSkinUnlocked = true;
        skin.isSkinInitializing = true;
        skin.isSkipTracking = true;
        if (!skin.hasSkinData) return;
        var data = skin.skinData.Value;
        if (trackSkin) Tracking.Instance?.TrackSkinUnlocked(data.Type, data.Id, LevelService.CompletedLevels, [new Parameter("method", location)]);
        SkinService.SelectSkin(contexts.game, data.Type, data.Id, "auto");
    }

    /// <summary>The first weekly-task skin not owned yet, in unlock order.</summary>
    public static SkinData? FirstLockedWeeklySkin() => SkinService.GetLockedSkins(WeeklySkinRewardUnlockType).OrderBy(s => s.UnlockOrder).FirstOrDefault();

    private static void AddSecondary(Contexts contexts, string id, int amount, string location)
    {
        if (amount <= 0 || contexts.game.GetEntityWithSecondaryCurrencyId(id) is not { } currency) return;
        var balance = RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), amount);
        currency.ReplaceSecondaryCurrencyAmount(balance);
        var details = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : id;
        Tracking.Instance?.TrackCurrencyReceived(location, amount, balance, details, CurrencyTrackingExtension.SoftCurrency);
    }

    /// <summary>The time left as two-digit hours, minutes and seconds of the day ("01:01:01"); whole days are dropped.</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        var whole = (long)Math.Ceiling(Math.Max(0, seconds));
        var span = TimeSpan.FromSeconds(whole);
        return span.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" + span.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":"
            + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
