
namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>
/// The unlock types a page lists, in display order, each stored one below the unlock type it means (a stored −1 is
/// Money); <see cref="UnlockTypes"/> gives the types themselves.
/// </summary>
public sealed class SkinsOnPage
{
    public int[] SkinUnlock = [];

    public IEnumerable<SkinUnlockType> UnlockTypes => SkinUnlock.Select(stored => (SkinUnlockType)(stored + 1));
}
