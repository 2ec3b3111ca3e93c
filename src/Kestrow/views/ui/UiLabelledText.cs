namespace Kestrow.Views.Ui;

/// <summary>
/// The text and text key of a labelled widget, read from and written to its label; without a label the text reads
/// empty and writes go nowhere.
/// </summary>
public static class UiLabelledText
{
    extension(IUiLabelled widget)
    {
        public string Text
        {
            get => widget.Label?.Text ?? "";
            set
            {
                if (widget.Label is { } label) label.Text = value;
            }
        }

        public string? LocalizeTextKey
        {
            get => widget.Label?.LocalizeTextKey;
            set
            {
                if (widget.Label is { } label) label.LocalizeTextKey = value;
            }
        }
    }
}
