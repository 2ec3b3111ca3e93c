/*
 * Sets how many pieces the piece-collected skins hold and can narrow the gumball machine to skin
 * pieces. The piece commands each pass a small rule to SetProgress, which applies it to every
 * piece skin using the settings of that skin's rarity. The gumball switch works apart from them:
 * it replaces the machine's balancing on the game context.
 */
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.GumballMachine.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("Skin Pieces")]
public sealed class SkinPiecesCheats
{
    /// <summary>
    /// Remembers the switch position for the getter; it is not read back from the balancing in use.
    /// </summary>
    private bool _gumballSkinPiecesOnly;

    /// <summary>
    /// The result does not drop below 1: a rarity needing 10 pieces gives 9, one needing 1 gives 1.
    /// </summary>
    public void CollectAllButOneSkinPiece() => SetProgress((progress, rarity) => Math.Max(rarity.PiecesNeeded - 1, 1));

    public void CollectAllButTwoSkinPieces() => SetProgress((progress, rarity) => Math.Max(rarity.PiecesNeeded - 2, 1));

    /// <summary>Up to the conversion threshold, then full: two uses fill a skin.</summary>
    public void FillSkinPieces() => SetProgress((progress, rarity) => progress < rarity.ConversionPiecesNeeded ? rarity.ConversionPiecesNeeded : rarity.PiecesNeeded);

    public void ResetSkinPieces() => SetProgress((_, _) => 0);

    public void ResetAndLockSkinPieces()
    {
        // SetProgress leaves progress alone when there is no configuration, but the skins are
        // locked in either case.
        SetProgress((_, _) => 0);
        foreach (var skin in PieceSkins()) skin.isSkinUnlocked = false;
    }

    /// <summary>With it on, the gumball machine's pool is car and trail pieces of every rarity; off, the configured pool again.</summary>
    public bool GumballSkinPiecesOnly
    {
        get => _gumballSkinPiecesOnly;
        set
        {
            _gumballSkinPiecesOnly = value;
            SetGumballSkinPiecesOnly(Contexts.sharedInstance, value);
        }
    }

    internal static void SetGumballSkinPiecesOnly(Contexts contexts, bool only)
    {
        if (!only)
        {
            // Running the initializing system again replaces the special pool with the configured
            // one.
            new InitializeGumballMachineBalancingSystem(contexts).Initialize();
            return;
        }
        var pool = new List<WeightedGumballReward>();
        foreach (var id in new[] { "car-piece", "trail-piece" })
        {
            // Rarities are written as the numbers 0 up to the enum's count minus one, which relies
            // on its values running without gaps. Three rarities would give six entries, all of
            // the same weight.
            for (var rarity = 0; rarity < Enum.GetValues<global::SkinPieces.Model.Rarity>().Length; rarity++)
                pool.Add(new WeightedGumballReward { Id = id, SecondaryId = rarity.ToString(System.Globalization.CultureInfo.InvariantCulture), Weight = 100 });
        }
        contexts.game.ReplaceGumballMachineBalancing(new GumballMachineBalancing(pool.ToArray(), []));
    }

    private static GameEntity[] PieceSkins() =>
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinPiecesRarity, GameMatcher.SkinPiecesProgress)).GetEntities();

    /// <summary>
    /// The rule receives the current progress and the rarity's settings and returns the new
    /// progress. Without a configuration or a rarity list nothing changes.
    /// </summary>
    private static void SetProgress(Func<int, global::SkinPieces.Model.RarityConfig, int> progress)
    {
        var contexts = Contexts.sharedInstance;
        if (!contexts.config.hasSkinPiecesConfig || contexts.config.skinPieces.Rarities is not { } rarities) return;
        foreach (var skin in PieceSkins())
        {
            // A skin whose rarity has no settings is skipped, as there is no piece count to work
            // from.
            if (rarities.FirstOrDefault(r => r.Rarity == skin.skinPiecesRarity.Value) is not { } rarity) continue;
            skin.ReplaceSkinPiecesProgress(progress(skin.skinPiecesProgress.Value, rarity));
        }
    }
}
