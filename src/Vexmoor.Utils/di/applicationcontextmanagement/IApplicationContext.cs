
namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>One mode of the application on the context stack.</summary>
public interface IApplicationContext
{
    Task PreEnter();
    Task Enter();
    Task Exit();
    Task Suspend();
    Task PreResume();
    Task Resume();
}
