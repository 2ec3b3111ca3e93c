using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>Puts the shipped "GoldenCarConfig" on the Config context with its four drop tables parsed from their texts, and creates the popups' turning car.</summary>
public sealed class GoldenCarInitSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "GoldenCarConfig";

    private static readonly Logger Logger = Log.For(nameof(GoldenCarInitSystem));

    public void Initialize()
    {
        // The configuration parses its four drop tables from their texts when it is read (shipped or remote).
        contexts.config.ReplaceGoldenCarConfig(ShippedConfigs.LoadOrDefault<PrefabGoldenCarConfig>(ConfigName, Logger));
        GoldenCarRenderingView.Create(contexts);
    }

    /// <summary>
    /// A table from its text: absent members stay zero, other members are ignored; blank or broken text, or a table
    /// with an amount <see cref="UserData.Currency.RemoteAmounts"/> refuses, a weight that is not a number of zero or
    /// more, or no reward with both a weight and an amount, keeps <paramref name="current"/>.
    /// </summary>
    public static RewardDropRateData Parse(string? text, RewardDropRateData current)
    {
        if (string.IsNullOrWhiteSpace(text)) return current;
        try
        {
            var table = JsonSerializer.Deserialize(text, Core.Serialization.PlainJsonContext.Default.RewardDropRateData);
            if (Problem(table) is not { } problem) return table;
            Logger.Error($"A golden-car drop table {problem}; the table it had stays.");
            return current;
        }
        catch (JsonException e)
        {
            Logger.Error($"A golden-car drop table does not parse ({e.Message}); the table it had stays.");
            return current;
        }
    }

    private static string? Problem(RewardDropRateData table)
    {
        var drawable = false;
        foreach (var (name, pair) in new[] { ("coins", table.Coins), ("tickets", table.Tickets), ("UFOs", table.UFO), ("extra moves", table.ExtraMove), ("extra time", table.ExtraTime), ("lives", table.ExtraLife) })
        {
            if (UserData.Currency.RemoteAmounts.Problem(pair.Amount, UserData.Currency.RemoteAmounts.CapOf(name)) is { } amount) return $"grants {name}: {amount}";
            if (!(pair.DropRate >= 0 && float.IsFinite(pair.DropRate))) return $"weighs {name} {pair.DropRate}";
            drawable |= pair.DropRate > 0 && pair.Amount > 0;
        }
        // The mystery car would give nothing from it.
        return drawable ? null : "has no reward to draw (every weight or amount is 0)";
    }
}
