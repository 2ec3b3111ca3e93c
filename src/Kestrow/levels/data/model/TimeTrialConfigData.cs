
namespace Kestrow.Levels.Data.Model;

/// <summary>A time-trial level asset: it holds no grid; loading it starts a time trial.</summary>
public sealed class TimeTrialConfigData : LevelDataConfigAbstract
{
}
