using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.Icons;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>The pictures of the puzzles, drawn from the puzzle's name: a colour wash across the grid and a motif per piece.</summary>
public static class PuzzleArt
{
    private static readonly Color[] Palette =
    [
        Color.FromHex("#FF7043"), Color.FromHex("#FFCA28"), Color.FromHex("#26A69A"), Color.FromHex("#42A5F5"), Color.FromHex("#AB47BC"),
        Color.FromHex("#66BB6A"), Color.FromHex("#EC407A"), Color.FromHex("#5C6BC0"), Color.FromHex("#8D6E63"), Color.FromHex("#26C6DA"),
    ];

    private static readonly string[] Motifs = [GameIcons.Car, GameIcons.Star, GameIcons.Heart, GameIcons.Palm, GameIcons.Trophy, GameIcons.Globe, GameIcons.Coin];

    public static Color[] Colours(PuzzleData data)
    {
        var hash = Hash(data.Name);
        return [Palette[hash % Palette.Length], Palette[(hash / 7 + 3) % Palette.Length], Palette[(hash / 13 + 6) % Palette.Length]];
    }

    /// <summary>Piece <paramref name="index"/> (row-major): its share of the wash and its motif; the cut variant picks the layout.</summary>
    public static (Color Colour, string Motif, Color MotifColour) Piece(PuzzleData data, int index)
    {
        var colours = Colours(data);
        var (row, column) = (index / 3, index % 3);
        var t = data.PatternId % 2 == 0 ? (row + column) / 4f : MathF.Abs(row - 1) / 2f + MathF.Abs(column - 1) / 2f;
        var colour = Mix(colours[0], colours[1], t);
        var motif = index == 4 ? Motifs[Hash(data.Name) % Motifs.Length] : Motifs[(index + data.PatternId) % Motifs.Length];
        return (colour, motif, index == 4 ? Color.White : Mix(colours[2], Color.White, 0.35f));
    }

    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1);

    private static int Hash(string text) => SkinSwatch.StableHash(text) & 0x7FFFFFFF;
}
