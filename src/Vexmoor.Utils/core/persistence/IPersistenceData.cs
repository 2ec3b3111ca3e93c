
namespace Vexmoor.Utils.Persistence;

/// <summary>Anything that loads and saves itself.</summary>
public interface IPersistenceData : ILoadable, ISaveable;
