/*
 * Turns level data into JSON text by hand, which fixes the field order and the line breaks. ToJson
 * for a level appends each field through Field, with Cell and Cells formatting grid positions,
 * while the LevelInfo overload leaves the work to the serializer.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Kestrow.Core.Serialization;
using Kestrow.Levels.Data.Model;
using Platform.Mathematics;

namespace Kestrow.Debug;

/// <summary>
/// Writes a level asset as the asset store reads it ("$type" first, fields in declaration order), one car per
/// line so that a diff of two generations stays readable.
/// </summary>
public static class LevelWriter
{
    private static readonly JsonSerializerOptions Options = GameJson.Records;

    public static string ToJson(LevelDataConfig level)
    {
        var json = new StringBuilder();
        json.Append("{\n");
        json.Append("  \"$type\": \"Level\",\n");
        Field(json, "Min", Cell(level.Min));
        Field(json, "Max", Cell(level.Max));
        Field(json, "CarIds", JsonSerializer.Serialize(level.CarIds));
        json.Append("  \"CarData\": [\n");
        // Each car but the last ends with a comma. An empty array leaves just the brackets, which
        // is still valid JSON.
        for (var i = 0; i < level.CarData.Length; i++)
        {
            var car = level.CarData[i];
            json.Append("    {\"SortingId\": ").Append(car.SortingId.ToString(CultureInfo.InvariantCulture))
                .Append(", \"HitBox\": ").Append(Cells(car.HitBox))
                .Append(", \"UnblockObject\": ").Append(car.UnblockObject ? "true" : "false")
                .Append(", \"Health\": ").Append(car.Health.ToString(CultureInfo.InvariantCulture))
                .Append(i + 1 < level.CarData.Length ? "},\n" : "}\n");
        }
        json.Append("  ],\n");
        Field(json, "WallHitBoxes", Cells(level.WallHitBoxes));
        Field(json, "MovingObstaclePath", Cells(level.MovingObstaclePath));
        Field(json, "MovingObstaclePaths", Cells(level.MovingObstaclePaths));
        Field(json, "MovingObstaclePathsCounts", JsonSerializer.Serialize(level.MovingObstaclePathsCounts));
        // Numbers are formatted with the invariant culture, so a machine set to decimal commas
        // still writes 1.5 and not 1,5.
        Field(json, "FilledSquares", level.FilledSquares.ToString(CultureInfo.InvariantCulture));
        Field(json, "ChallengeTimeMultiplier", level.ChallengeTimeMultiplier.ToString(CultureInfo.InvariantCulture));
        // Written without Field because that helper always adds a comma, and JSON allows none
        // after the last field. A new field belongs above this one.
        json.Append("  \"UnblockTimer\": ").Append(level.UnblockTimer.ToString(CultureInfo.InvariantCulture)).Append('\n');
        json.Append("}\n");
        return json.ToString();
    }

    public static string ToJson(global::Kestrow.LevelInfo info) => JsonSerializer.Serialize(info, Options) + "\n";

    /// <summary>
    /// The value must already be JSON text; nothing is quoted or escaped here.
    /// </summary>
    private static void Field(StringBuilder json, string name, string value) => json.Append("  \"").Append(name).Append("\": ").Append(value).Append(",\n");

    /// <summary>
    /// Doubled braces stand for literal ones, so a cell at 3, -1 becomes {"x": 3, "y": -1}.
    /// </summary>
    private static string Cell(Vector2Int cell) => $"{{\"x\": {cell.x}, \"y\": {cell.y}}}";

    private static string Cells(IEnumerable<Vector2Int> cells) => "[" + string.Join(", ", cells.Select(Cell)) + "]";
}
