using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// A level drawn as text, top row first. Each cell is two characters: ".." a tile, "__" no tile, "##" an
/// obstacle on a tile, "S" and a heading (^ v &lt; &gt;) a spawn tile, a car letter (R B Y G, A for the
/// ambulance, V P K D for the rainbow van, police car, rocket and disco truck) and a heading a car on a tile.
/// Helipads are given by their lower-left cell. The level tool authors the shipped levels this way.
/// </summary>
public static class LevelSketch
{
    public static LevelData Parse(string[] rows, int carsToPlace, int garageCapacity = 6, (int X, int Y)[]? helipads = null)
    {
        var tiles = new List<TileData>();
        var cars = new List<CarData>();
        var obstacles = new List<ObstacleData>();
        for (var row = 0; row < rows.Length; row++)
        {
            var cells = rows[row].Split(' ');
            var y = rows.Length - 1 - row;
            for (var x = 0; x < cells.Length; x++)
            {
                var cell = cells[x];
                if (cell.Length != 2) throw new FormatException($"Cell \"{cell}\" at ({x}, {y}) is not two characters.");
                if (cell == "__") continue;
                var position = new Vector2Int(x, y);
                var heading = Heading(cell[1]);
                if (cell[0] == 'S')
                {
                    tiles.Add(new TileData(TileType.Spawn, position, heading ?? throw new FormatException($"The spawn tile at ({x}, {y}) has no heading.")));
                    continue;
                }
                tiles.Add(new TileData(TileType.Default, position, CardinalDirection.Up));
                if (cell == "##") obstacles.Add(new ObstacleData(ObstacleType.Default, position, CardinalDirection.Up));
                else if (cell != "..") cars.Add(new CarData(Car(cell[0]), position, heading ?? throw new FormatException($"The car at ({x}, {y}) has no heading.")));
            }
        }
        var pads = (helipads ?? []).Select(h => new HelipadData(new Vector2Int(h.X, h.Y))).ToArray();
        return new LevelData(tiles.ToArray(), cars.ToArray(), obstacles.ToArray(), pads, carsToPlace, garageCapacity);
    }

    private static CardinalDirection? Heading(char c) => c switch
    {
        '^' => CardinalDirection.Up,
        'v' => CardinalDirection.Down,
        '<' => CardinalDirection.Left,
        '>' => CardinalDirection.Right,
        _ => null,
    };

    private static CarType Car(char c) => c switch
    {
        'R' => CarType.Red,
        'B' => CarType.Blue,
        'Y' => CarType.Yellow,
        'G' => CarType.Green,
        'A' => CarType.Ambulance,
        'V' => CarType.RainbowVan,
        'P' => CarType.PoliceCar,
        'K' => CarType.Rocket,
        'D' => CarType.DiscoTruck,
        _ => throw new FormatException($"Unknown car letter '{c}'."),
    };
}
