
namespace Ostrane;

/// <summary>The customer-support entry: shows and hides the help desk.</summary>
public interface ISupportService
{
    Task Show();

    Task Hide();
}
