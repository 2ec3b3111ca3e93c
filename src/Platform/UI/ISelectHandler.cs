
namespace Platform.UI;

/// <summary>The object became the event system's selected object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
