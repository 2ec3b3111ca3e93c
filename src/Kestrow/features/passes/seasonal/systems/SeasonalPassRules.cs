using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.UserData.Currency;
using Varnix;
using Vexmoor.Utils.Predicates;

namespace Kestrow.Features.Passes.Seasonal.Systems
{
    /// <summary>The token questions of level completion, boss levels and daily tasks, answered for the first running pass.</summary>
    public static class BattlePassContextExtensions
    {
        /// <summary>The first running pass, and whether it still has levels to reach.</summary>
        public static bool TokensNeeded(BattlePassContext context, out BattlePassEntity? pass)
        {
            pass = context.GetFirstActiveBattlePass();
            return pass is { isBattlePassActive: true, hasBattlePassLevel: true }
                && pass.battlePassLevel.Value < pass.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        }

        public static bool TokensOnLevelCompleteEnabled(BattlePassContext context) => TokensNeeded(context, out var pass) && pass!.battlePassConfig.Value.ReceiveTokensFromLevelComplete;

        public static bool TokensOnBossEnabled(BattlePassContext context) => TokensNeeded(context, out var pass) && pass!.battlePassConfig.Value.TokenFromBossLevelEnabled;

        public static bool TokensOnDailyQuestsEnabled(BattlePassContext context) => TokensNeeded(context, out var pass) && pass!.battlePassConfig.Value.ReceiveTokensFromDailyQuests;
    }

    /// <summary>The leftover run starts only while run A or B has something left to claim (always in gacha mode).</summary>
    public sealed class CanStartParkingFestivalCCondition(Contexts contexts) : IPredicate<BattlePassEntity>
    {
        public bool IsSatisfied(BattlePassEntity pass)
        {
            if (!pass.hasBattlePassConfig || pass.battlePassConfig.Value is not IParkingFestivalCConfig) return true;
            if (contexts.config is { hasKestrowConfig: true } config && config.kestrow.BattlePassGachaEnabled) return true;
            var a = contexts.config.hasParkingFestivalAConfig ? contexts.battlePass.GetBattlePassById(contexts.config.parkingFestivalA.BattlePassSettingsConfiguration.EventId) : null;
            var b = contexts.config.hasParkingFestivalBConfig ? contexts.battlePass.GetBattlePassById(contexts.config.parkingFestivalB.BattlePassSettingsConfiguration.EventId) : null;
            return !(a is { areBattlePassAllRewardsClaimed: true } && b is { areBattlePassAllRewardsClaimed: true });
        }
    }

    /// <summary>
    /// The festival's chain: whenever run A's (or B's) player end date is known, run B's (or C's) window is written
    /// to open five days after the calendar day of that end, for its own run's length, and the run is asked to start.
    /// Both are gated by A's switch; the dates are written invariantly ("MM/dd/yyyy") whatever the device's locale.
    /// </summary>
    [FilterHas(nameof(BattlePassMatcher.BattlePassConfig))]
    public sealed class TryStartParkingFestivalRunsSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
    {
        public const string DateFormat = "MM/dd/yyyy";
        public const int DelayBetweenRunsInDays = 5;

        protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassPlayerEndDate);

        protected override void Execute(List<BattlePassEntity> entities)
        {
            var a = entities.FirstOrDefault(e => e.battlePassConfig.Value is IParkingFestivalAConfig);
            var gate = a is not null && a.battlePassConfig.Value.BattlePassEnabled;
            if (!gate) return;
            if (contexts.config.hasParkingFestivalBConfig) Schedule(contexts.config.parkingFestivalB, a!);
            var b = entities.FirstOrDefault(e => e.battlePassConfig.Value is IParkingFestivalBConfig);
            if (b is not null && contexts.config.hasParkingFestivalCConfig) Schedule(contexts.config.parkingFestivalC, b);
        }

        private void Schedule(IParkingFestivalBConfig next, BattlePassEntity previous) => Schedule(next.DurationSeconds, previous, (s, e) => (next.StartDate, next.EndDate) = (s, e), next);

        private void Schedule(IParkingFestivalCConfig next, BattlePassEntity previous) => Schedule(next.DurationSeconds, previous, (s, e) => (next.StartDate, next.EndDate) = (s, e), next);

        private void Schedule(int duration, BattlePassEntity previous, Action<string, string> write, IBattlePassConfig next)
        {
            var start = GetStartDateRelativeToPreviousRun(previous);
            write(Format(start), Format(Platform.Core.StoredTime.AddSeconds(start, duration)));
            TryStartBattlePass(next);
        }

        /// <summary>Midnight UTC of the day the previous run ended, plus five days.</summary>
        public static DateTime GetStartDateRelativeToPreviousRun(BattlePassEntity previous) =>
            global::Kestrow.Features.BattlePass.Module.Systems.BattlePassTryStartSystem.FromUnixSeconds(previous.battlePassPlayerEndDate.Value).Date.AddDays(DelayBetweenRunsInDays);

        public static string Format(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

        private void TryStartBattlePass(IBattlePassConfig config)
        {
            if (contexts.battlePass.GetBattlePassById(config.BattlePassSettingsConfiguration.EventId) is { } pass) pass.isTryStartBattlePass = true;
        }
    }

    /// <summary>The three festival runs share one token particle, "ParkingFestival".</summary>
    public sealed class SetParkingFestivalFlyingParticleTypeSystem(Contexts contexts) : IInitializeSystem
    {
        public const string ParticleName = "ParkingFestival";

        public void Initialize()
        {
            foreach (var pass in contexts.battlePass.GetAllBattlePasses())
                if (IsParkingFestival(pass)) pass.ReplaceBattlePassFlyingParticleType(new FlyingParticleType(ParticleName));
        }

        public static bool IsParkingFestival(BattlePassEntity pass) =>
            pass.hasBattlePassConfig && pass.battlePassConfig.Value is IParkingFestivalAConfig or IParkingFestivalBConfig or IParkingFestivalCConfig;
    }
}
