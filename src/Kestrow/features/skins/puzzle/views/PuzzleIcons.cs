using Platform.UI;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// The drawn shapes the puzzle pictures name (assets/ui/puzzles): the outline under the pieces, the jigsaw pieces by
/// the sides their knobs stand out on, and the finished scenes. Each is drawn in its picture's colour.
/// </summary>
public static class PuzzleIcons
{
    public const string Outline = "puzzle-outline";
    public const string PiecePrefix = "puzzle-piece-";
    public const string ScenePrefix = "puzzle-scene-";

    /// <summary>A piece picture's side without knobs, and how far a knob stands out, in picture pixels.</summary>
    public const float PieceSide = 300;
    public const float KnobLength = 40;

    /// <summary>Horizontal knob: none, left or right; vertical: none, top or bottom.</summary>
    private static readonly (char Code, int Sign)[] Horizontal = [('n', 0), ('l', -1), ('r', 1)];
    private static readonly (char Code, int Sign)[] Vertical = [('n', 0), ('t', -1), ('b', 1)];

    /// <summary>The icon of a piece whose knobs stand out at <paramref name="horizontal"/> (−1 left, +1 right) and <paramref name="vertical"/> (−1 top, +1 bottom).</summary>
    public static string PieceName(int horizontal, int vertical) =>
        PiecePrefix + Horizontal.First(h => h.Sign == Math.Sign(horizontal)).Code + Vertical.First(v => v.Sign == Math.Sign(vertical)).Code;

    public static void Register()
    {
        Add(Outline, p =>
        {
            p.RoundedRect(0.01f, 0.01f, 0.98f, 0.98f, 0.04f);
            for (var i = 1; i < 3; i++)
            {
                p.Line(i / 3f, 0.03f, i / 3f, 0.97f, 0.012f, true, 0.75f);
                p.Line(0.03f, i / 3f, 0.97f, i / 3f, 0.012f, true, 0.75f);
            }
        });
        foreach (var (h, hs) in Horizontal)
        foreach (var (v, vs) in Vertical)
            Add(PiecePrefix + h + v, p => Piece(p, hs, vs));
        Add(ScenePrefix + "harbour", p =>
        {
            Sky(p);
            p.Circle(0.7f, 0.3f, 0.12f);
            p.RoundedRect(0.03f, 0.62f, 0.94f, 0.35f, 0.04f, 0.55f);
            p.Triangle(0.22f, 0.58f, 0.34f, 0.34f, 0.34f, 0.58f);
            p.RoundedRect(0.14f, 0.58f, 0.3f, 0.08f, 0.03f, 0.3f);
            p.Line(0.1f, 0.76f, 0.4f, 0.76f, 0.02f, false, 0.8f);
            p.Line(0.55f, 0.84f, 0.88f, 0.84f, 0.02f, false, 0.8f);
        });
        Add(ScenePrefix + "city", p =>
        {
            Sky(p);
            p.Circle(0.78f, 0.22f, 0.07f);
            float[] heights = [0.42f, 0.6f, 0.34f, 0.52f, 0.46f];
            for (var i = 0; i < heights.Length; i++)
                p.RoundedRect(0.06f + i * 0.18f, 0.97f - heights[i], 0.16f, heights[i], 0.02f, 0.4f + 0.08f * (i % 2));
            for (var i = 0; i < heights.Length; i++)
                p.RoundedRect(0.1f + i * 0.18f, 1.02f - heights[i], 0.03f, 0.03f, 0.005f);
        });
        Add(ScenePrefix + "road", p =>
        {
            Sky(p);
            p.Circle(0.5f, 0.42f, 0.16f);
            p.RoundedRect(0.03f, 0.5f, 0.94f, 0.47f, 0.04f, 0.6f);
            p.Triangle(0.42f, 0.5f, 0.14f, 0.97f, 0.86f, 0.97f);
            p.Line(0.5f, 0.56f, 0.5f, 0.64f, 0.02f, true, 0.4f);
            p.Line(0.5f, 0.72f, 0.5f, 0.84f, 0.025f, true, 0.4f);
        });
    }

    private static void Sky(IconPen p) => p.RoundedRect(0.03f, 0.03f, 0.94f, 0.94f, 0.05f, 0.85f);

    /// <summary>
    /// A piece picture of (300 + 40|h|) × (300 + 40|v|) pixels: its body and a knob on each side it stands out on. The
    /// pen's square is the picture's largest centred one, so the body is placed from the picture's own corner.
    /// </summary>
    private static void Piece(IconPen p, int horizontal, int vertical)
    {
        var width = PieceSide + KnobLength * Math.Abs(horizontal);
        var height = PieceSide + KnobLength * Math.Abs(vertical);
        var side = MathF.Min(width, height);
        var (left, top) = ((side - width) / 2, (side - height) / 2);
        var bodyX = left + (horizontal < 0 ? KnobLength : 0);
        var bodyY = top + (vertical < 0 ? KnobLength : 0);
        p.RoundedRect(bodyX / side, bodyY / side, PieceSide / side, PieceSide / side, 0.05f * PieceSide / side);
        var radius = KnobLength * 0.75f;
        if (horizontal != 0)
        {
            var x = horizontal > 0 ? bodyX + PieceSide + KnobLength - radius : bodyX - KnobLength + radius;
            p.Circle(x / side, (bodyY + PieceSide / 2) / side, radius / side);
        }
        if (vertical != 0)
        {
            var y = vertical > 0 ? bodyY + PieceSide + KnobLength - radius : bodyY - KnobLength + radius;
            p.Circle((bodyX + PieceSide / 2) / side, y / side, radius / side);
        }
        // A darker spot, so neighbouring pieces of near colours still read as pieces.
        p.Circle((bodyX + PieceSide * 0.3f) / side, (bodyY + PieceSide * 0.3f) / side, PieceSide * 0.06f / side, 0.92f);
    }

    private static void Add(string name, Action<IconPen> shape)
    {
        if (!IconRegistry.Exists(name)) IconRegistry.Register(name, shape);
    }
}
