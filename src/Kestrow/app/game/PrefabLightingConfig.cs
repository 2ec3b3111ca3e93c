/// <summary>The shipped "Kestrow Lighting Config" asset that the lighting feature applies to the scene.</summary>
public sealed class PrefabLightingConfig : SearchableMonoBehaviour, ILightingConfig
{
}
