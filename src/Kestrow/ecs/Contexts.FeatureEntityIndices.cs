using Kestrow.Features.ScavengerHunt.Model;
using Varnix;

namespace Kestrow;

/// <summary>
/// The entity indices of the meta features that are classes of their own (composite keys, or groups of
/// more than one component), with their names. Registered by the root right after the declared indices; the hunt's pieces last.
/// </summary>
public partial class Contexts
{
    public const string AreaPrimaryEntityIndex = "AreaPrimaryEntityIndex";
    public const string BuildingEntityIndex = "BuildingEntityIndex";
    public const string BuildingPrimaryEntityIndex = "BuildingPrimaryEntityIndex";
    public const string Collectable = "Collectable";
    public const string DecorationEntityIndex = "DecorationEntityIndex";
    public const string DecorationPrimaryEntityIndex = "DecorationPrimaryEntityIndex";
    public const string IslandUpgradeEntityIndex = "IslandUpgradeEntityIndex";
    public const string IslandUpgradePrimaryEntityIndex = "IslandUpgradePrimaryEntityIndex";
    public const string PuzzlePrimaryEntityIndex = "PuzzlePrimaryEntityIndex";

    public void InitializeFeatureEntityIndices()
    {
        game.AddEntityIndex(new Features.Idle.Indices.AreaPrimaryEntityIndex(game));
        game.AddEntityIndex(new Features.Idle.Indices.BuildingEntityIndex(game));
        game.AddEntityIndex(new Features.Idle.Indices.BuildingPrimaryEntityIndex(game));
        game.AddEntityIndex(new Features.Idle.Indices.DecorationEntityIndex(game));
        game.AddEntityIndex(new Features.Idle.Indices.DecorationPrimaryEntityIndex(game));
        game.AddEntityIndex(new Features.Idle.Indices.IslandUpgradeEntityIndex(game));
        game.AddEntityIndex(new Features.Idle.Indices.IslandUpgradePrimaryEntityIndex(game));
        game.AddEntityIndex(new global::Kestrow.Features.Skins.Puzzle.Model.PuzzlePrimaryEntityIndex(game));
    }

    /// <summary>The scavenger hunt's live hidden objects by object group, the last step of the root's construction.</summary>
    public void InitializePieceEntityIndices() => game.AddEntityIndex(new CollectableEntityIndex(game));
}
