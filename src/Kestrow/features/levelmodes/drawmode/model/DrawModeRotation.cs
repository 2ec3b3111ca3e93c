using System.Text;
using System.Text.Json;
using Kestrow.App.Randomness;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>
/// Which arena each position of the day plays: a random rotation seeded with the last day the game ran, drawn from
/// every arena of the list but its last (which only a custom rotation plays; with one arena, that one), overridden
/// position by position by the custom rotation of the current day count.
/// </summary>
public sealed class DrawModeRotation
{
    public DrawModeRotation(int arenaCount, int levelsPerRotation, int lastDay, int dayCount, string? customRotationsBase64)
    {
        var random = new RandomService(lastDay);
        Random = Enumerable.Range(0, Math.Max(levelsPerRotation, 0)).Select(_ => arenaCount > 0 ? random.Int(0, arenaCount - 1) : 0).ToArray();
        Fixed = Custom(customRotationsBase64, dayCount, levelsPerRotation);
        ArenaCount = arenaCount;
    }

    public int ArenaCount { get; }

    public int[] Random { get; }

    public int[] Fixed { get; }

    /// <summary>The randomly drawn arena of <paramref name="position"/>, before any custom rotation; none past the day's positions.</summary>
    public int? RandomAt(int position) => position >= 0 && position < Random.Length ? Random[position] : null;

    /// <summary>The arena of position <paramref name="position"/>; none past the day's positions or the arena list.</summary>
    public int? ArenaAt(int position)
    {
        if (position < 0 || position >= Random.Length) return null;
        var arena = position < Fixed.Length ? Fixed[position] : Random[position];
        return arena >= 0 && arena < ArenaCount ? arena : null;
    }

    /// <summary>The custom rotation of day <paramref name="day"/>, at most the day's positions; empty when the text is none, no Base64 or no JSON.</summary>
    public static int[] Custom(string? base64, int day, int levelsPerRotation)
    {
        if (string.IsNullOrEmpty(base64)) return [];
        try
        {
            var text = Encoding.UTF8.GetString(Convert.FromBase64String(base64));
            if (text.Length == 0 || JsonSerializer.Deserialize<DrawGameCustomRotations>(text)?.Rotations is not { } rotations) return [];
            // A null day or list ("Rotations": null or [null]) is a day without custom arenas, not a crash at start-up.
            return day >= 0 && day < rotations.Length && rotations[day]?.Levels is { } levels ? levels.Take(Math.Max(levelsPerRotation, 0)).ToArray() : [];
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException)
        {
            return [];
        }
    }
}
