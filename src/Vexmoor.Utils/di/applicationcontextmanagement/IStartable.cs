
namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>Something that starts.</summary>
public interface IStartable
{
    void Start();
}
