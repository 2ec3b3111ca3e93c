
namespace Vexmoor.Utils.Cheats;

/// <summary>The shared option of the in-game debug options console.</summary>
public sealed class InternetCheatsContainer(ShowNoInternetPopupCheatUseCase showNoInternetPopupCheatUseCase)
{
    public const string Category = "99. Internet";

    [System.ComponentModel.Category(Category)]
    public void ShowNoInternetPopup() => showNoInternetPopupCheatUseCase.Execute();
}
