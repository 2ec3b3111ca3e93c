using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.App.Game;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;

namespace InteractiveCoinMultiplier.Model;

/// <summary>
/// The multiplier values of the game configuration as the bar may use them. The segment list and the cycle
/// duration can arrive from remote configuration; a list that is empty or not made of integers, or a duration
/// that is not positive, would leave the bar without segments or make the sweep divide by zero, so such a value
/// is refused with an error line and the shipped value is used instead.
/// </summary>
public sealed class MultiplierSettings
{
    private static readonly Logger Logger = Log.For(nameof(MultiplierSettings));
    private static readonly char[] Separators = [',', ';'];

    private readonly Contexts _contexts;
    private readonly Func<IKestrowConfig?> _loadShipped;
    private IKestrowConfig? _shipped;
    private float? _refusedDuration;

    /// <param name="loadShipped">Loads the game configuration as shipped, untouched by remote values.</param>
    public MultiplierSettings(Contexts contexts, Func<IKestrowConfig?>? loadShipped = null)
    {
        _contexts = contexts;
        _loadShipped = loadShipped ?? LoadShippedConfig;
    }

    /// <summary>Whether any bar is switched on: normal, boss or challenge levels.</summary>
    public bool AnySwitchOn
    {
        get
        {
            var config = _contexts.config.kestrow;
            return config.InteractiveCoinMultiplierEnabled || config.InteractiveCoinMultiplierBossEnabled
                || config.InteractiveCoinMultiplierChallengeEnabled;
        }
    }

    /// <summary>The segment values, left to right.</summary>
    public int[] Multipliers()
    {
        var text = _contexts.config.kestrow.InteractiveCoinMultiplierMultipliers;
        if (TryParse(text, out var values)) return values;
        var shipped = Shipped?.InteractiveCoinMultiplierMultipliers;
        Logger.Error($"The coin multipliers \"{text}\" are not a list of integers; the shipped \"{shipped}\" are used.");
        return TryParse(shipped, out values) ? values : [];
    }

    /// <summary>Seconds of one sweep from the left end to the right end; 0 when no positive duration exists at all.</summary>
    public float CycleDuration()
    {
        var duration = _contexts.config.kestrow.InteractiveCoinMultiplierMoveCycleDuration;
        if (float.IsFinite(duration) && duration > 0f) return duration;
        var shipped = Shipped?.InteractiveCoinMultiplierMoveCycleDuration ?? 0f;
        if (_refusedDuration is not { } refused || !refused.Equals(duration))
        {
            _refusedDuration = duration;
            Logger.Error($"The coin multiplier cycle of {duration.ToString(CultureInfo.InvariantCulture)} s is not positive; the shipped {shipped.ToString(CultureInfo.InvariantCulture)} s is used.");
        }
        return float.IsFinite(shipped) && shipped > 0f ? shipped : 0f;
    }

    /// <summary>
    /// Splits at every "," and ";", drops empty pieces and reads each as a decimal integer (blanks around it
    /// allowed): "2,3;5,,10" is 2, 3, 5, 10. False for no pieces or a piece that is not an integer.
    /// </summary>
    public static bool TryParse(string? text, out int[] values)
    {
        values = [];
        if (text is null) return false;
        var pieces = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var parsed = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parsed[i])) return false;
        }
        if (parsed.Length == 0) return false;
        values = parsed;
        return true;
    }

    private IKestrowConfig? Shipped => _shipped ??= _loadShipped();

    // A fresh load: the instance on the Config context carries the remote values.
    private static IKestrowConfig? LoadShippedConfig() => Assets.Load<ScriptableKestrowConfig>(false, InitializeGameSystem.KestrowConfigName);
}
