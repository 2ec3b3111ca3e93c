using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The shipped "Kestrow GameConfig" asset; every value comes from the asset.</summary>
public sealed partial class PrefabGameConfig
{
}
