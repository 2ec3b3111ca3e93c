using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using SkinPieces.Model;
using SkinPieces;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>
/// Turns the machine's lists into prizes and draws the prize of a spin: the predetermined prize of that spin number
/// when it can be given, else a weighted pick among the pool prizes that can be given.
/// </summary>
public static class GumballMachineDraw
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(GumballMachineDraw));

    /// <summary>The prize of a pool entry; none (logged) for an id or amount the pool does not know.</summary>
    public static IGumballMachineReward? GenerateGumballReward(Contexts contexts, WeightedGumballReward entry)
    {
        switch (entry.Id)
        {
            case GumballStringHelper.Coins when Amount(entry.SecondaryId) is { } coins:
                return new CoinGumballMachineReward(coins, entry.Weight);
            case GumballStringHelper.Carskin:
                return entry.SecondaryId == GumballStringHelper.RandomSkin
                    ? new SkinGumballMachineReward(SkinType.Car, entry.Weight)
                    : new SpecificSkinGumballMachineReward(entry.SecondaryId, entry.Weight);
            case GumballStringHelper.TrailSkin:
                return entry.SecondaryId == GumballStringHelper.RandomSkin
                    ? new SkinGumballMachineReward(SkinType.Trail, entry.Weight)
                    : new SpecificSkinGumballMachineReward(entry.SecondaryId, entry.Weight);
            case GumballStringHelper.CarPiece when Amount(entry.SecondaryId) is { } rarity:
                return SkinPiecesService.GetReward(contexts, SkinType.Car, (Rarity)rarity, entry.Weight);
            case GumballStringHelper.TrailPiece when Amount(entry.SecondaryId) is { } rarity:
                return SkinPiecesService.GetReward(contexts, SkinType.Trail, (Rarity)rarity, entry.Weight);
            case GumballStringHelper.MovePowerUp or GumballStringHelper.TimePowerUp or GumballStringHelper.UfoPowerUp or GumballStringHelper.Token
                when Amount(entry.SecondaryId) is { } amount:
                return new SecondaryCurrencyGumballMachineReward(amount, entry.Id, entry.Weight);
            case GumballStringHelper.Puzzle:
                return new PuzzlePieceGumballMachineReward(entry.Weight);
        }
        Logger.Error($"Couldn't find any reward of id {entry.Id} (secondary part '{entry.SecondaryId}'); the entry takes no share of the draw.");
        return null;
    }

    /// <summary>The prize of spin number <paramref name="spinIndex"/> (counted from 1); none when nothing can be given.</summary>
    public static IGumballMachineReward? GetReward(Contexts contexts, int spinIndex, float? r = null)
    {
        if (!contexts.game.hasGumballMachineBalancing) return null;
        var predetermined = GetPredeterminedPrizes(contexts);
        if (spinIndex - 1 >= 0 && spinIndex - 1 < predetermined.Length && predetermined[spinIndex - 1] is { } fixedPrize && fixedPrize.CanBeUsed(contexts))
            return fixedPrize;
        return Pick(contexts, GetRewards(contexts), r ?? RandomService.Game.Float());
    }

    /// <summary>The prize of each spin number from the first, made once at start-up.</summary>
    public static IGumballMachineReward?[] GetPredeterminedPrizes(Contexts contexts) =>
        contexts.game.hasGumballMachineBalancing ? contexts.game.gumballMachineBalancing.Value.PredeterminedRewards ?? [] : [];

    /// <summary>A fresh prize for every pool entry, in pool order.</summary>
    public static List<IGumballMachineReward> GetRewards(Contexts contexts) =>
        (contexts.game.hasGumballMachineBalancing ? contexts.game.gumballMachineBalancing.Value.WeightedRewards ?? [] : [])
            .Select(e => GenerateGumballReward(contexts, e)).OfType<IGumballMachineReward>().ToList();

    /// <summary>The first usable prize whose running weight total reaches total × <paramref name="r"/>.</summary>
    public static IGumballMachineReward? Pick(Contexts contexts, IEnumerable<IGumballMachineReward> prizes, float r)
    {
        var usable = new List<(IGumballMachineReward Prize, float Total)>();
        var total = 0f;
        foreach (var prize in prizes)
        {
            if (!prize.CanBeUsed(contexts)) continue;
            total += prize.Weight;
            usable.Add((prize, total));
        }
        foreach (var (prize, running) in usable)
            if (running >= total * r) return prize;
        return usable.Count > 0 ? usable[^1].Prize : null;
    }

    internal static int? Amount(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
