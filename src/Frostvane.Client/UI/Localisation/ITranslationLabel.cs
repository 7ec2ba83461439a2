namespace Frostvane.Client.UI.Localisation;

/// <summary>A text widget that writes itself from translation keys.</summary>
public interface ITranslationLabel
{
    void UpdateLabel();

    string Text { get; }

    /// <summary>Whether the label still exists.</summary>
    bool IsAlive { get; }
}
