using System.Text.Json.Serialization;

namespace Kestrow.Levels.Data.Model;

/// <summary>
/// Base of every level asset. The JSON form names its kind first ("$type": "Level" or "TimeTrial"), so one
/// reference can point at either kind. <see cref="name"/> is the asset key it was loaded under; it is not
/// part of the file.
/// </summary>
[JsonPolymorphic]
[JsonDerivedType(typeof(LevelDataConfig), "Level")]
[JsonDerivedType(typeof(TimeTrialConfigData), "TimeTrial")]
public abstract class LevelDataConfigAbstract
{
    [JsonIgnore]
    public string name { get; set; } = string.Empty;
}
