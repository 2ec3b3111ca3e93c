
namespace Vexmoor.Utils.Persistence;

public static class PersistenceDataExtensions
{
    /// <summary>Starts saving without waiting; a failure reaches the log.</summary>
    public static void SaveAsync(this IPersistenceData persistenceData) =>
        Vexmoor.Utils.Extensions.TaskExtensions.RunAsync(persistenceData.Save(CancellationToken.None));
}
