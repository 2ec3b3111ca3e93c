using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.GumballMachine.Model;
using Platform.Logging;
using SkinPieces.Model;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>
/// Builds the machine's two prize lists from the configuration at every start: the weighted pool and the prize of
/// each spin number ("random" entries draw from the pool). An entry the lists do not know is logged and skipped
/// (its spin number falls back to the pool); the rest of the list still works.
/// </summary>
public sealed class InitializeGumballMachineBalancingSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeGumballMachineBalancingSystem));

    public void Initialize()
    {
        if (!contexts.config.hasGumballMachineConfig) return;
        var config = contexts.config.gumballMachine;
        var weighted = ParseWeighted(config.RewardWeightsDictionary ?? "");
        var table = weighted.Select(w => (w, w.Weight)).ToArray();
        var predetermined = (config.PredeterminedRewardsDictionary ?? "").Split(',').Select(entry =>
        {
            var parts = entry.Split(':');
            if (parts[0] == GumballStringHelper.Random)
            {
                var drawn = table.Length > 0 ? WeightedRandom.GetItem(RandomService.Game, table) : null;
                return drawn is null ? null : TryParse(contexts, [drawn.Id, drawn.SecondaryId]);
            }
            return TryParse(contexts, parts);
        }).ToArray();
        contexts.game.ReplaceGumballMachineBalancing(new GumballMachineBalancing(weighted, predetermined));
    }

    /// <summary>The weighted pool: "id:secondary:weight" entries; one without a whole-number weight is logged and left out.</summary>
    public static WeightedGumballReward[] ParseWeighted(string text)
    {
        var result = new List<WeightedGumballReward>();
        foreach (var entry in text.Split(','))
        {
            var parts = entry.Split(':');
            if (parts.Length < 3 || GumballMachineDraw.Amount(parts[2]) is not { } weight)
            {
                if (entry.Length > 0) Logger.Error($"The gumball pool entry '{entry}' is not 'id:secondary:weight'; it is left out.");
                continue;
            }
            result.Add(new WeightedGumballReward { Weight = weight, SecondaryId = parts[1], Id = parts[0] });
        }
        return result.ToArray();
    }

    /// <summary>The prize of one predetermined entry; fails with "Unrecognised gumball reward id: …" for an unknown id.</summary>
    public static IGumballMachineReward? ParseReward(Contexts contexts, string entry) => ParseReward(contexts, entry.Split(':'));

    public static IGumballMachineReward? ParseReward(Contexts contexts, string[] ids)
    {
        var id = ids[0];
        var secondary = ids.Length > 1 ? ids[1] : "";
        switch (id)
        {
            case GumballStringHelper.Carskin or GumballStringHelper.TrailSkin:
                return new SpecificSkinGumballMachineReward(secondary, 0);
            case GumballStringHelper.Coins:
                return new CoinGumballMachineReward(RequireAmount(id, secondary), 0);
            case GumballStringHelper.Puzzle:
                return new PuzzlePieceGumballMachineReward(0);
            case GumballStringHelper.CarPiece or GumballStringHelper.TrailPiece:
                var type = id == GumballStringHelper.CarPiece ? SkinType.Car : SkinType.Trail;
                return GumballMachineDraw.Amount(secondary) is { } rarity
                    ? new RaritySkinPieceGumballMachineReward(contexts, type, (Rarity)rarity, 0)
                    : new ExactSkinPieceGumballMachineReward(contexts, secondary);
            case GumballStringHelper.MovePowerUp or GumballStringHelper.TimePowerUp or GumballStringHelper.UfoPowerUp:
                return new SecondaryCurrencyGumballMachineReward(RequireAmount(id, secondary), id, 0);
            case GumballStringHelper.Random:
                return null;
        }
        throw new ArgumentException("Unrecognised gumball reward id: " + id);
    }

    private static IGumballMachineReward? TryParse(Contexts contexts, string[] parts)
    {
        try
        {
            return ParseReward(contexts, parts);
        }
        catch (ArgumentException e)
        {
            Logger.Error(e.Message + "; that spin draws from the pool instead.");
            return null;
        }
    }

    private static int RequireAmount(string id, string text) =>
        GumballMachineDraw.Amount(text) ?? throw new ArgumentException($"The gumball reward '{id}' needs a whole amount, not '{text}'.");
}
