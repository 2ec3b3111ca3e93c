using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The scene configuration asset: the build indices [start, end) preloaded at start-up.</summary>
public sealed partial class ScriptableSceneConfig
{
}
