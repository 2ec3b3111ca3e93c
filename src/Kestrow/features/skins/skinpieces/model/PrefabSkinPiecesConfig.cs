using SkinPieces.Model;

namespace Kestrow.Features.Skins.SkinPieces.Model;

public sealed partial class PrefabSkinPiecesConfig
{
    // Built on the first look-up: one slot per configured record, at the slot of its rarity. The records are the
    // loaded ones, so a remote piece count set on them shows here too.
    private RarityConfig?[]? _rarityConfigLookup;

    public RarityConfig? GetRarityConfig(Rarity rarity)
    {
        if (_rarityConfigLookup is null)
        {
            var rarities = Rarities ?? [];
            _rarityConfigLookup = new RarityConfig?[rarities.Length];
            foreach (var record in rarities)
            {
                var slot = (int)record.Rarity;
                if (slot >= 0 && slot < _rarityConfigLookup.Length) _rarityConfigLookup[slot] = record;
            }
        }
        var index = (int)rarity;
        // A record whose rarity lies past the slots (fewer records than rarities) is still found, by a search.
        return (index >= 0 && index < _rarityConfigLookup.Length ? _rarityConfigLookup[index] : null)
            ?? Rarities?.FirstOrDefault(r => r.Rarity == rarity);
    }
}
