using Kestrow;
using Kestrow.Services.Texts;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A dialog text from the localisation table.</summary>
public sealed class LocalizedDialogTutorialText : DialogTutorialViewText
{
    public string LocaKey = "";

    public override string GetText(Contexts contexts) => LocaKey.Length == 0 ? "" : contexts.app.Texts()[LocaKey];
}
