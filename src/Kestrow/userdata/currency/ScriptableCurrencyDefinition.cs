/// <summary>A currency's definition asset: the parking-permit token currency of the game configuration.</summary>
public sealed class ScriptableCurrencyDefinition
{
}
