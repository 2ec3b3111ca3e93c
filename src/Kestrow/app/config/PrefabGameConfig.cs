namespace Kestrow.App.Config;

/// <summary>The shipped "Kestrow GameConfig" asset; every value comes from the asset.</summary>
public sealed partial class PrefabGameConfig
{
}
