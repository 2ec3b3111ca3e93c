using Varnix.CodeGeneration;

namespace Kestrow.Services.Texts;

/// <summary>The texts of the current language; the App context holds the current table.</summary>
[App, Unique, Event(EventTarget.Any)]
public sealed partial class Localization
{
}
