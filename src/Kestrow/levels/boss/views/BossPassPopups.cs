using System.Globalization;
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using SeasonalPassSwitches = global::Kestrow.Features.Passes.Seasonal.Systems.BattlePassContextExtensions;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Seasonal.Views;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss popups of a running pass that pays tokens for boss levels: the offer names the most tokens the boss can
/// pay, and the complete popup's multiplier bar multiplies pass tokens instead of coins.
/// </summary>
public static class BossPassPopups
{
    public const string OfferPopup = "Kestrow BossLevelOfferPopup HalloweenPass";
    public const string CompletePopup = "Kestrow BossLevelCompleteCoinPopup HalloweenPass";
    public const string MultiplierLocation = "battlepass_multiplier";

    /// <summary>The first running pass pays tokens for boss levels, so its variant of <paramref name="template"/> opens.</summary>
    public static bool Applies(Contexts contexts, string template) =>
        SeasonalPassSwitches.TokensOnBossEnabled(contexts.battlePass) && ViewTemplates.IsShipped(template);

    /// <summary>The running pass's configuration; none without a pass.</summary>
    public static IBattlePassConfig? Pass(Contexts contexts) => contexts.battlePass.GetFirstActiveBattlePass()?.battlePassConfig.Value;

    /// <summary>The most tokens a boss level can pay: the pass's boss maximum times the largest multiplier of the bar.</summary>
    public static int MostTokens(Contexts contexts)
    {
        var most = Pass(contexts)?.TokenFromBossLevelMax ?? 0;
        var multipliers = contexts.game.hasInteractiveCoinMultiplierMultipliers ? contexts.game.interactiveCoinMultiplierMultipliers.Value : [];
        var largest = 1;
        foreach (var multiplier in multipliers) largest = Math.Max(largest, multiplier);
        return most * largest;
    }

    /// <summary>A boss level's tokens: from <paramref name="min"/> up to, not including, <paramref name="max"/>; the minimum when they are equal.</summary>
    public static int DrawTokens(int min, int max, RandomService random) => max > min ? random.Int(min, max) : min;

    public static string Plus(int amount) => string.Format(CultureInfo.InvariantCulture, "+{0}", amount);

    /// <summary>A "+N" line of pass tokens in the running pass's token colour.</summary>
    public static UiLabel TokenLine(Transform parent, Vector2 position)
    {
        var pill = UiKit.Image(parent, "Tokens", new Vector2(0.5f, 1), new Vector2(300, 130), position, UiPalette.PaleSky, 65);
        var icon = UiKit.Image(pill.Transform, "Token", new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(24, 0), UiPalette.Gold, icon: GameIcons.Star);
        icon.SceneObject.AddComponent<ApplyTokenImageView>();
        return UiKit.FixedLabel(pill.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(180, 90), new Vector2(-20, 0), null, "+0", Label.BoldFont, 56, UiPalette.Ink);
    }
}
