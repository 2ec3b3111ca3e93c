namespace Kestrow.Views.Ui;

/// <summary>A popup's or screen's own view wiring its buttons while it is fully shown.</summary>
public interface IModalDelegate
{
    void AddListeners();

    void RemoveListeners();
}
