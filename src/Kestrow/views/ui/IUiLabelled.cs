namespace Kestrow.Views.Ui;

/// <summary>A widget that shows its text through a label of its own (a button's caption).</summary>
public interface IUiLabelled
{
    UiLabel? Label { get; }
}
