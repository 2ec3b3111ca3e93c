using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzleLevels;

/// <summary>The shipped levels drawn as text (the notation of <see cref="LevelSketch"/>), with their cars to place and garage capacity.</summary>
public sealed record SketchedLevel(string[] Rows, int CarsToPlace, int GarageCapacity = 6, (int X, int Y)[]? Helipads = null)
{
    public LevelData ToLevel() => LevelSketch.Parse(Rows, CarsToPlace, GarageCapacity, Helipads);

    /// <summary>The authored levels, in play order: first clearing cars, then ambulances, then helipads, then all mixed.</summary>
    public static readonly SketchedLevel[] All =
    [
        // 1: one red car closes a row of three.
        new(["## ## ##",
             "R^ R^ ..",
             ".. .. S^"], 3),
        // 2: a blue row with a gap in the middle.
        new(["## ## ## ##",
             "B^ .. B^ ..",
             ".. S^ .. S^"], 4),
        // 3: the first ambulance, held up by two reds.
        new(["## ## ## ## __",
             "A> R^ .. .. ..",
             ".. .. S^ S^ __"], 5),
        // 4: a helipad under four cars of two colours.
        new(["## ## ## ##",
             ".. R^ R^ ..",
             ".. B^ B^ ..",
             "S^ .. .. S^"], 8, Helipads: [(1, 1)]),
        // 5: columns to fill from below.
        new(["## ## ##",
             "R^ B^ R^",
             ".. .. ..",
             "S^ S^ S^"], 15),
        // 6: an ambulance behind two colours.
        new(["## ## ## ## __",
             "A> R^ B^ .. ..",
             ".. .. .. .. __",
             ".. S^ S^ S^ __"], 12),
        // 7: cars come in from the side.
        new(["## ## ## ## ##",
             "S> .. .. Y^ ##",
             "S> .. .. Y^ ##",
             "__ __ __ ## __"], 10),
        // 8: an ambulance leaving to the left.
        new(["__ ## ## ## ##",
             ".. .. .. G^ A<",
             "__ S^ S^ .. .."], 6),
        // 9: two helipads side by side.
        new(["## ## ## ## ##",
             "R^ R^ .. B^ B^",
             "R^ R^ .. B^ B^",
             ".. .. S^ .. ..",
             "S^ .. .. .. S^"], 18, Helipads: [(0, 2), (3, 2)]),
        // 10: a cross of colours.
        new(["## ## ## ## ##",
             ".. Y^ B^ Y^ ..",
             ".. .. Y^ .. ..",
             "S^ S^ .. S^ S^"], 20),
        // 11: two ambulances, one behind the other's traffic.
        new(["## ## ## ## ## __",
             "A> R^ R^ .. .. ..",
             "A> B^ .. .. .. ..",
             ".. .. S^ S^ S^ __"], 16),
        // 12: a lane from both sides.
        new(["## ## ## ## ## ##",
             "S> .. G^ R^ .. S<",
             "## ## ## ## ## ##"], 8),
        // 13: a helipad behind an ambulance.
        new(["## ## ## ## ## __",
             "A> R^ R^ .. .. ..",
             ".. B^ B^ .. .. __",
             "S^ .. .. S^ S^ __"], 12, Helipads: [(1, 1)]),
        // 14: blue in the middle, red at the ends.
        new(["## ## ## ## ##",
             "R^ B^ .. B^ R^",
             ".. .. S^ .. ..",
             "S^ .. .. .. S^"], 12),
        // 15: a pocket with cones.
        new(["## ## ## ## ## ##",
             "## G^ .. G^ .. ##",
             "## .. ## .. .. ##",
             "__ S^ __ S^ S^ __"], 13),
        // 16: an ambulance deep in traffic.
        new(["## ## ## ## ## ## __",
             "A> Y^ B^ Y^ .. .. ..",
             ".. .. .. .. .. .. __",
             ".. S^ S^ S^ S^ S^ __"], 20),
        // 17: down the middle.
        new(["Sv Sv Sv",
             ".. .. ..",
             "Rv Bv Rv",
             "## ## ##"], 15),
        // 18: two helipads and a free lane.
        new(["## ## ## ## ## ## ##",
             "R^ R^ .. Y^ Y^ .. ..",
             "R^ B^ .. Y^ B^ .. ..",
             ".. .. S^ .. .. S^ ..",
             "S^ .. .. S^ .. .. S^"], 26, Helipads: [(0, 2), (3, 2)]),
        // 19: ambulances both ways.
        new(["__ ## ## ## ## ## __",
             ".. .. G^ R^ G^ A< __",
             "__ .. .. .. .. .. __",
             "__ S^ S^ S^ S^ S^ __"], 18),
        // 20: three colours meet in the middle.
        new(["## ## ## ## ## ## ##",
             "R^ R^ .. B^ .. Y^ Y^",
             ".. .. S^ .. S^ .. ..",
             "S^ .. .. B^ .. .. S^"], 14),
        // 21: side entries into a helipad yard.
        new(["## ## ## ## ## ##",
             "S> .. B^ B^ .. ##",
             "S> .. R^ R^ .. ##",
             "## ## ## ## ## ##"], 12, Helipads: [(2, 1)]),
        // 22: two ambulances with crossed colours.
        new(["## ## ## ## ## ## __",
             "A> R^ B^ .. .. .. ..",
             "A> B^ R^ .. .. .. ..",
             ".. .. .. S^ S^ S^ __"], 16),
        // 23: a ring road.
        new(["## ## ## ## ##",
             ".. Y^ Y^ .. ..",
             ".. ## ## ## ..",
             "S^ .. .. .. S^"], 10),
        // 24: a helipad between cones.
        new(["## ## ## ## ## ##",
             "## .. G^ G^ .. ##",
             ".. .. R^ R^ .. ..",
             "## S^ .. .. S^ ##"], 14, Helipads: [(2, 1)]),
        // 25: a staircase.
        new(["## ## ## ## __",
             "B^ .. .. .. ##",
             ".. R^ .. .. ..",
             "S^ S^ S^ S^ S^"], 14),
        // 26: an ambulance and a helipad.
        new(["## ## ## ## ## ## __",
             "A> Y^ .. B^ B^ .. ..",
             ".. .. .. R^ R^ .. __",
             "S^ S^ S^ .. .. S^ __"], 18, Helipads: [(3, 1)]),
        // 27: two colours stacked in pairs.
        new(["## ## ## ## ##",
             "R^ R^ .. B^ B^",
             "B^ B^ .. R^ R^",
             ".. .. S^ .. ..",
             "S^ .. .. .. S^"], 20),
        // 28: two pairs and a gap.
        new(["## ## ## ## ##",
             "G^ G^ .. Y^ Y^",
             ".. .. S^ .. ..",
             "S^ .. .. .. S^"], 12),
        // 29: the long haul.
        new(["## ## ## ## ## ## ## __",
             "A> R^ Y^ B^ G^ .. .. ..",
             ".. .. .. .. .. .. .. __",
             ".. S^ S^ S^ S^ S^ S^ __"], 24),
        // 30: everything at once.
        new(["## ## ## ## ## ## ## __",
             "A> R^ R^ .. B^ B^ .. ..",
             ".. Y^ Y^ .. G^ G^ .. __",
             ".. .. .. .. .. .. .. __",
             "S^ S^ S^ S^ S^ S^ S^ __"], 30, Helipads: [(1, 2), (4, 2)]),
    ];
}
