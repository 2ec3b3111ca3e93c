using System.Text.Json;
using Kestrow.Core.Serialization;
using Kestrow.Features.MiniGames.GoldenCar.Model;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>The stored record of where the golden car's bonus was collected, as JSON text.</summary>
public static class GoldenCarCollectedStore
{
    public static GoldenCarCollectedStateData Empty => new(0, [], [], []);

    private static readonly JsonSerializerOptions Options = GameJson.Records;

    public static string Write(GoldenCarCollectedStateData record) => JsonSerializer.Serialize(new Record
    {
        LastCollectedNormalLevel = record.LastCollectedNormalLevel,
        NormalChallenges = record.NormalChallenges,
        HardChallenges = record.HardChallenges,
        BossLevel = record.BossLevel,
    }, Options);

    /// <summary>The record of <paramref name="text"/>; blank text is the empty record and text that does not parse is null.</summary>
    public static GoldenCarCollectedStateData? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Empty;
        try
        {
            var record = JsonSerializer.Deserialize<Record>(text, Options);
            if (record is null) return null;
            return new GoldenCarCollectedStateData(record.LastCollectedNormalLevel, record.NormalChallenges ?? [], record.HardChallenges ?? [], record.BossLevel ?? []);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal sealed class Record
    {
        public int LastCollectedNormalLevel;
        public List<int>? NormalChallenges;
        public List<int>? HardChallenges;
        public List<int>? BossLevel;
    }
}
