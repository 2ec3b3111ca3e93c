using System.Numerics;
using System.Text.Json;
using Kestrow;
using Kestrow.Core.Serialization;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;

namespace ScavengerHunt.Systems;

/// <summary>Reads, builds and writes the hidden objects of a hunt location.</summary>
public static class HuntObjects
{
    public const string KeyFormat = "Game.ScavengerHuntV3.{0}.Objects";

    private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(HuntObjects));

    private static readonly JsonSerializerOptions Json = GameJson.Records;

    public static string Key(string location) => string.Format(System.Globalization.CultureInfo.InvariantCulture, KeyFormat, location);

    /// <summary>
    /// The objects to build for <paramref name="location"/>: the stored ones when the stored text reads as a hunt (an
    /// empty list is an empty hunt), else the shipped layout (the path of a first visit, whose key holds nothing).
    /// </summary>
    public static List<CollectableData> Load(IScavengerHuntConfig config, string location)
    {
        var stored = GamePreferences.Store.GetString(Key(location));
        if (TryParse(stored, out var data)) return data.Collectables ?? [];
        if (stored.Length > 0) Logger.Error($"The stored objects of the hunt location \"{location}\" cannot be read; the shipped layout is used.");
        if (TryParse(config.HuntDataJson ?? string.Empty, out var shipped)) return shipped.Collectables ?? [];
        Logger.Error("The shipped layout of the hunt cannot be read; the hunt has no objects.");
        return [];
    }

    /// <summary>The shipped layout of the hunt (the hiding places the scene is built round); none when it cannot be read.</summary>
    public static List<CollectableData> Shipped(IScavengerHuntConfig config) =>
        TryParse(config.HuntDataJson ?? string.Empty, out var shipped) ? shipped.Collectables ?? [] : [];

    /// <summary>An entity per object, in order, each marked as loading in its first frame.</summary>
    public static void Build(GameContext game, IEnumerable<CollectableData> objects)
    {
        foreach (var data in objects)
        {
            var entity = game.CreateScavengerHuntEntity();
            entity.isScavengerHuntCollectable = true;
            entity.isScavengerHuntCollected = data.Collected;
            entity.AddScavengerHuntObjectGroup(data.Group ?? string.Empty);
            entity.AddScavengerHuntObjectIndex(data.Index);
            entity.AddPosition3((data.Position ?? new StoredPosition()).ToVector());
        }
    }

    public static string Write(IEnumerable<GameEntity> collectables)
    {
        var data = new HuntData { Collectables = [] };
        foreach (var entity in collectables)
        {
            data.Collectables.Add(new CollectableData
            {
                Group = entity.scavengerHuntObjectGroup.Value,
                Index = entity.scavengerHuntObjectIndex.Value,
                Position = StoredPosition.From(entity.Position3OrDefault(Vector3.Zero)),
                Collected = entity.isScavengerHuntCollected,
            });
        }
        return JsonSerializer.Serialize(data, Json);
    }

    private static bool TryParse(string text, out HuntData data)
    {
        data = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            data = JsonSerializer.Deserialize<HuntData>(text, Json)!;
            return data is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
