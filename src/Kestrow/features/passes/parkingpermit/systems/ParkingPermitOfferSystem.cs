using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Views;
using Platform.Logging;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// Decides when the permit's two offers open. Each time a level becomes current while the run lasts and the daily
/// reward was claimed: from the variant's offer level on, and unless the challenge reminder is due, the last-chance
/// offer opens once per launch in the run's last day, else the splash offer opens once per install.
/// </summary>
public sealed partial class ParkingPermitOfferSystem : ReactiveSystem<GameEntity>
{
    public const string SplashPopup = ParkingPermitSplashPopupView.TemplateName;
    public const string LastChancePopup = ParkingPermitLastChancePopupView.TemplateName;
    public const double LastChanceSeconds = 86400;

    private static readonly Logger Logger = Log.For(nameof(ParkingPermitOfferSystem));

    private readonly Contexts _contexts;
    private bool _lastChanceSeen;

    public ParkingPermitOfferSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        Instance = this;
    }

    /// <summary>The system of the running game (the last one built).</summary>
    [ProcessStatic] public static partial ParkingPermitOfferSystem? Instance { get; private set; }

    /// <summary>The last-chance offer was shown in this launch.</summary>
    public bool LastChanceSeen => _lastChanceSeen;

    public static bool OfferSeen => ParkingPermitKeys.Store?.GetInt(ParkingPermitKeys.OfferSeen, 0) == 1;

    /// <summary>The splash offer may show again (a debug reset).</summary>
    public void Reset()
    {
        ParkingPermitKeys.Store?.SetInt(ParkingPermitKeys.OfferSeen, 0);
        _lastChanceSeen = false;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => Eligible();

    protected override void Execute(List<GameEntity> entities)
    {
        if (Due() is { } popup) Open(popup);
    }

    private bool Eligible() => _contexts.game.isParkingPermitBattlePassAvailable && _contexts.game.isDailyRewardClaimed;

    /// <summary>The offer due now, if any: the last chance in the run's last day (once a launch), else the splash (once).</summary>
    public string? Due()
    {
        var game = _contexts.game;
        if (ParkingPermitUtils.Config(_contexts) is not { } config || !game.hasCurrentLevel) return null;
        var level = game.currentLevel.Value;
        if (level < config.OfferLevel || ChallengeReminderDue(level)) return null;
        // The last chance sells the same premium side: a player who owns it is not offered it again.
        var premium = game.isParkingPermitBattlePassPremiumClaimed;
        if (!_lastChanceSeen && !premium && game.hasParkingPermitCooldown && game.parkingPermitCooldown.Value <= LastChanceSeconds) return LastChancePopup;
        if (OfferSeen || premium) return null;
        return SplashPopup;
    }

    /// <summary>The challenge reminder has not been shown, a challenge is affordable and its level is reached: it goes first.</summary>
    private bool ChallengeReminderDue(int level)
    {
        if (_contexts.game.isChallengeReminded) return false;
        if (!ChallengesService.AnyChallengeAffordable(_contexts, out _)) return false;
        var unlockLevels = _contexts.config.hasChallengeConfig ? _contexts.config.challenge.UnlockLevels : null;
        return unlockLevels is { Count: > 0 } && level >= unlockLevels[0] + 1;
    }

    private void Open(string popup)
    {
        if (popup == LastChancePopup) _lastChanceSeen = true;
        else ParkingPermitKeys.Store?.SetInt(ParkingPermitKeys.OfferSeen, 1);
        Logger.Info($"The parking permit offers \"{popup}\" at level {_contexts.game.currentLevel.Value}.");
        _contexts.game.CreateGamePopup(popup, true);
    }
}
