using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Views.Ui;
using Platform.Logging;

namespace Kestrow.Puzzle.Damage.Views;

/// <summary>
/// The fail popup of a car destroyed by damage: its video button repairs the destroyed cars (each back with the
/// configured health), puts struck cars back and lets the grannies walk again, and play goes on.
/// </summary>
public sealed class DamageCarCustomLevelFailPopupView : CustomLevelFailPopupView
{
    public const string TemplateName = "Kestrow DamagebleLevelFailPopup";

    private static readonly Logger Logger = Log.For(nameof(DamageCarCustomLevelFailPopupView));

    protected override void SetLabelText(Contexts contexts)
    {
    }

    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_fail_damaged_car"), () => Repair(contexts), null);
    }

    private void Repair(Contexts contexts)
    {
        var health = RepairedHealth(contexts);
        foreach (var car in contexts.game.GetGroup(GameMatcher.DestroyedByDamage).GetEntities())
        {
            car.isDestroyedByDamage = false;
            car.ReplaceHealth(health);
        }
        LevelRevive.ResetLot(contexts);
        contexts.game.isLevelFailed = false;
        CloseAtOnce();
    }

    /// <summary>
    /// The configured health after the repair; a template value below one point would wreck the car again in the same
    /// frame (the video spent for nothing), so such a value gives the bar's full health instead.
    /// </summary>
    public static int RepairedHealth(Contexts contexts)
    {
        if (!contexts.config.hasDamageCarConfig) return FullHealthWithoutConfig;
        var config = contexts.config.damageCar;
        if (config.HealthAfterRepair >= 1) return config.HealthAfterRepair;
        Logger.Error($"DamageCarConfig HealthAfterRepair {config.HealthAfterRepair} would leave a repaired car wrecked; it gets its full health.");
        return Math.Max(1, config.MaxCarHealth);
    }

    private const int FullHealthWithoutConfig = 3;
}
