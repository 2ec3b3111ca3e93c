using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow;
using Kestrow.Core.Serialization;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace ScavengerHunt.Systems
{
    /// <summary>The stored objects of one hunt location, and the shipped layout of a first visit.</summary>
    public sealed class HuntData
    {
        public List<CollectableData>? Collectables;
    }

    /// <summary>One hidden object: its group, its place among the group's objects, where it lies, and whether it was found.</summary>
    public sealed class CollectableData
    {
        public string Group = string.Empty;
        public int Index;
        public StoredPosition Position = new();
        public bool Collected;
    }

    /// <summary>A world position as stored: {"x", "y", "z"}.</summary>
    public sealed class StoredPosition
    {
        [JsonPropertyName("x")] public float X;
        [JsonPropertyName("y")] public float Y;
        [JsonPropertyName("z")] public float Z;

        public Vector3 ToVector() => new(X, Y, Z);

        public static StoredPosition From(Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };
    }

    public static class GameContextExtensions
    {
        /// <summary>An entity of the open hunt: destroyed when the hunt closes, and marked as loading during its first frame.</summary>
        public static GameEntity CreateScavengerHuntEntity(this GameContext context)
        {
            var entity = context.CreateEntity();
            entity.doScavengerHuntCleanupOnClose = true;
            entity.isScavengerHuntInitializing = true;
            return entity;
        }

        /// <summary>The hidden objects of <paramref name="group"/>, destroyed ones left out; empty when there are none.</summary>
        public static HashSet<GameEntity> GetCollectablesByGroup(this GameContext context, string group) =>
            ((CollectableEntityIndex)context.GetEntityIndex(Contexts.Collectable)).GetEntities(group);
    }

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

    /// <summary>
    /// Writes every object of the open location after each find and after a replay's shuffle. A find is not written
    /// while the step tutorial still runs, but its end writes them all, so the object found in the tutorial is still
    /// found at the next visit; the replay always is: a completion brings the tutorial back, and a replay left unsaved
    /// would load as a finished hunt and pay its reward again at the next visit.
    /// </summary>
    public sealed class CollectedUserDataSystem : ReactiveSystem<GameEntity>
    {
        private readonly Contexts _contexts;
        private readonly IGroup<GameEntity> _collectables;
        private readonly List<GameEntity> _buffer = new();

        public CollectedUserDataSystem(Contexts contexts) : base(contexts.game)
        {
            _contexts = contexts;
            // Objects marked destroyed are still the hunt's until the frame's cleanup: the replay's shuffle runs in the
            // frame its continue closes the hunt, and leaving them out wrote an empty hunt for the next visit.
            _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            // The replay clears every find as it shuffles; the cleared finds are what reaches this system, the flag
            // itself goes with its entity.
            context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added(), GameMatcher.ScavengerHuntCollected.Removed(), GameMatcher.Shuffle.Removed(),
                GameMatcher.ScavengerHuntTutorialComplete.Added());

        protected override bool Filter(GameEntity entity) => true;

        protected override void Execute(List<GameEntity> entities)
        {
            var config = _contexts.config.scavengerHunt;
            var game = _contexts.game;
            var replay = entities.Exists(e => !e.isScavengerHuntCollected);
            if (!replay && config.Tutorial && !game.isScavengerHuntTutorialComplete) return;
            if (!game.hasScavengerHuntLocationName) return;
            _collectables.GetEntities(_buffer);
            // The objects are built once the scene has loaded: before that (a tutorial marked done as the hunt opens)
            // there is nothing to write, and an empty record would load as an empty hunt.
            if (_buffer.Count == 0) return;
            GamePreferences.Store.SetString(HuntObjects.Key(game.scavengerHuntLocationName.Value), HuntObjects.Write(_buffer));
        }
    }
}
