#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Popups;

/// <summary>Texts and action of a generic one-button popup, read by <c>GenericPopupView</c> when it links.</summary>
[Event(EventTarget.Self)]
public sealed class GenericPopupDataComponent : IComponent
{
    public GenericPopupData Value;
}
