/// <summary>The configuration asset of the chest views; held by the Config context.</summary>
public sealed class ChestViewConfig
{
}
