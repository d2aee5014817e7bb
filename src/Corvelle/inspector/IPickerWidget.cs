namespace Corvelle.Inspector;

/// <summary>
/// A picker that a hand-made panel or the header hands to <see cref="InspectorPanel.AddOnEditListeners"/>: it says when an
/// edit of its value is finished, and which sound that edit makes.
/// </summary>
public interface IPickerWidget
{
    /// <summary>The interface sound of a finished edit, or none for a picker that reports nothing.</summary>
    string? editSound { get; }

    void AddEditEndListener(Action listener);
}
