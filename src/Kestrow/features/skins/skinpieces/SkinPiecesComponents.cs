#nullable disable
using SkinPieces.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace SkinPieces;

/// <summary>
/// Pieces of this skin already reported to analytics; TrackSkinPieceUnlockSystem raises it to the progress
/// after each report.
/// </summary>
public sealed class PreviousProgressComponent : IComponent
{
    public int Value;
}

/// <summary>Pieces of this skin collected, on skins that have a rarity.</summary>
[Event(EventTarget.Self)]
public sealed class ProgressComponent : IComponent
{
    public int Value;
}

/// <summary>The skin's rarity for skin pieces; set at start-up by AssignRaritiesToSkinsSystem.</summary>
public sealed class RarityComponent : IComponent
{
    [EntityIndex] public Rarity Value;
}
