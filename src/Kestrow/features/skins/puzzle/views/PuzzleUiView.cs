using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>One pack: its title, a tile per puzzle and the reward skin, marked once claimed.</summary>
public sealed class PuzzleUiView : SceneComponent
{
    public UiLabel? PuzzlePackTitle;
    public Transform? PuzzleParent;
    public UiImage? RewardIcon;
    public UiImage? SkinClaimedIcon;

    public List<PuzzleUi> Tiles { get; } = new();

    /// <summary>
    /// A pack's shown name: the text of "Puzzle.Pack." and its configured name without spaces ("Road Trip" is
    /// "Puzzle.Pack.RoadTrip") in the player's language, else the configured name as it stands.
    /// </summary>
    public static string Title(Localization texts, string name)
    {
        var key = "Puzzle.Pack." + name.Replace(" ", "", StringComparison.Ordinal);
        return texts.Has(key) ? texts[key] : name;
    }

    public void Show(Contexts contexts, GameEntity pack)
    {
        foreach (var tile in Tiles) tile.SceneObject.Destroy();
        Tiles.Clear();
        var data = pack.puzzlePackData.Value;
        if (PuzzlePackTitle is not null) PuzzlePackTitle.Text = Title(contexts.app.Texts(), data.Name);
        if (PuzzleParent is not null)
        {
            for (var j = 0; j < data.Puzzles.Length; j++)
            {
                if (contexts.game.GetEntityWithPuzzleIndex(pack.puzzlePack.Value, j) is not { } puzzle) continue;
                var tile = PuzzleTemplates.Tile(PuzzleParent, j, data.Puzzles.Length);
                tile.Link(contexts, puzzle);
                Tiles.Add(tile);
            }
        }
        if (contexts.game.GetEntityWithSkinId(data.RewardSkinName) is { hasSkinData: true } skin)
        {
            if (RewardIcon is not null)
            {
                RewardIcon.Color = SkinSwatch.ColorOf(skin.skinData.Value);
                RewardIcon.Sprite = new Sprite(skin.skinId.Value) { Icon = SkinSwatch.IconOf(skin.skinData.Value) };
            }
            if (SkinClaimedIcon is not null) SkinClaimedIcon.Alpha = skin.isSkinUnlocked ? 1 : 0;
        }
    }
}
