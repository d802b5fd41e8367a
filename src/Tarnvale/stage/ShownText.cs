using Tarnvale.Engine.UI;

namespace Tarnvale.Stage;

/// <summary>
/// What one counter of the battle screen shows, with the text of the value before it kept too: a stat that
/// swings between two values (a boost that starts and ends, again and again) shows them without building new
/// strings, and an unchanged value is not set again.
/// </summary>
public struct ShownText<T> where T : IEquatable<T>
{
    T current, previous;
    string? currentText, previousText;

    public void show(Label? label, T value, Func<T, string> format)
    {
        if (label == null || (currentText != null && value.Equals(current))) return;
        string text = previousText != null && value.Equals(previous) ? previousText : format(value);
        (previous, previousText) = (current, currentText);
        (current, currentText) = (value, text);
        label.Text = text;
    }
}
