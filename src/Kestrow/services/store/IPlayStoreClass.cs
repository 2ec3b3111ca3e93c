
namespace Kestrow.Services.Store;

/// <summary>
/// The platform's store-page bridge: one static call that opens the store page of an app by its id. False when
/// the page could not be opened.
/// </summary>
public interface IPlayStoreClass
{
    bool OpenPlayStore(string appId);
}
