/// <summary>The hosted game's source of levels: it creates, starts, cleans up and ends them.</summary>
public interface ILevelProvider
{
}
