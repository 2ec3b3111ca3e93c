using System.Text.Json.Serialization;
using Kestrow.Core.Serialization;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>
/// The shipped skin catalogue "Kestrow SkinsConfig": the skin-screen pages and every skin by kind, inline or as
/// stand-alone assets. The game runs on a <see cref="Copy"/>, so start-up changes to its entries (unlock and display
/// orders, re-typed unlock types) never reach the shipped asset.
/// </summary>
public sealed class ScriptableKestrowSkinsConfig : ISkinsConfig, IKestrowSkinsConfig
{
    [JsonInclude] public SkinPageList _skinPages = [];
    [JsonInclude] public CarSkinData[] _carSkins = [];
    [JsonInclude] public EnvironmentSkinData[] _environmentSkins = [];
    [JsonInclude] public MovingObstacleSkinData[] _movingObstacleSkins = [];
    [JsonInclude] public TrailsSkinData[] _trailSkins = [];
    [JsonInclude] public ExitSkinData[] _exitSkins = [];
    [JsonInclude] public ScriptableCarSkinData[] _scriptableCarSkins = [];
    [JsonInclude] public ScriptableEnvironmentSkinData[] _scriptableEnvironmentSkins = [];
    [JsonInclude] public ScriptableTrailSkinData[] _scriptableTrailSkins = [];
    [JsonInclude] public ScriptableMovingObstacleSkinData[] _scriptableMovingObstacleSkins = [];

    public SkinPageList SkinPages => _skinPages;
    public CarSkinData[] CarSkins => _carSkins;
    public EnvironmentSkinData[] EnvironmentSkins => _environmentSkins;
    public MovingObstacleSkinData[] MovingObstacleSkins => _movingObstacleSkins;
    public TrailsSkinData[] TrailSkins => _trailSkins;
    public ExitSkinData[] ExitSkins => _exitSkins;
    public ScriptableCarSkinData[] ScriptableCarSkins => _scriptableCarSkins;
    public ScriptableEnvironmentSkinData[] ScriptableEnvironmentSkins => _scriptableEnvironmentSkins;
    public ScriptableTrailSkinData[] ScriptableTrailSkins => _scriptableTrailSkins;
    public ScriptableMovingObstacleSkinData[] ScriptableMovingObstacleSkins => _scriptableMovingObstacleSkins;

    public List<SkinData> GetSkins()
    {
        var skins = new List<SkinData>();
        skins.AddRange(_carSkins);
        skins.AddRange(_scriptableCarSkins.Select(s => s.Data));
        skins.AddRange(_environmentSkins);
        skins.AddRange(_scriptableEnvironmentSkins.Select(s => s.Data));
        skins.AddRange(_movingObstacleSkins);
        skins.AddRange(_scriptableMovingObstacleSkins.Select(s => s.Data));
        skins.AddRange(_trailSkins);
        skins.AddRange(_scriptableTrailSkins.Select(s => s.Data));
        skins.AddRange(_exitSkins);
        return skins;
    }

    /// <summary>A deep copy, made through the catalogue's own JSON form.</summary>
    public ScriptableKestrowSkinsConfig Copy()
    {
        var options = GameJson.Records;
        var text = System.Text.Json.JsonSerializer.Serialize(this, options);
        return System.Text.Json.JsonSerializer.Deserialize<ScriptableKestrowSkinsConfig>(text, options)!;
    }
}
