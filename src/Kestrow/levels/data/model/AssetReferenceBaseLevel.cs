using System.Text.Json.Serialization;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Levels.Data.Model;

/// <summary>
/// A reference to a level asset (<see cref="LevelDataConfigAbstract"/>: a grid level or a time trial's marker) by its
/// key, as the level tracks and the challenge, event and rescue level lists hold them. In configuration files it is
/// written as the key itself: <c>"Kestrow ChallengeLevel_0"</c>; <see cref="LevelAssets"/> loads it.
/// </summary>
[JsonConverter(typeof(AssetReferenceBaseLevelJsonConverter))]
public sealed class AssetReferenceBaseLevel : AssetReference
{
    public AssetReferenceBaseLevel(string key)
        : base(key)
    {
    }
}
