/*
 * Lays a label over a text input whose own text is made transparent, and writes there the typed
 * part together with the nearest matching name. Start takes over the input's colours and
 * subscribes OnChange, which rebuilds the label and currentInput at each change. The choice is
 * then read from currentInput: the best name, the typed text if nothing matches, or the
 * placeholder if the input is empty.
 */
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>
/// A text input that completes what is typed from a list of names: the typed part shows in the placeholder's colour,
/// the rest of the nearest name in the label's own.
/// </summary>
public sealed class AutoComplete : Component
{
    private List<string> m_AutoCompletes = [];

    /// <summary>Shows the typed text and the suggestion.</summary>
    public required Label m_AutoCompleteLabel { get; init; }

    public string inputHtmlColor { get; private set; } = "";

    public string currentInput { get; private set; } = "";

    public string defaultText = "";

    public TextInput? m_Input { get; private set; }

    public Label? m_InputLabel => m_Input?.Label;

    /// <summary>
    /// Call this after Start, which puts the session's team list in place of whatever was set
    /// before.
    /// </summary>
    public void SetAutoComplete(List<string> list) => m_AutoCompletes = list;

    public void OnChange()
    {
        if (m_Input is not { } input)
        {
            return;
        }

        // Matching is by exact case, so the capitals typed here only find capitals in the names.
        var typed = input.Value.ToUpperInvariant();
        if (typed != input.Value)
        {
            input.Value = typed;
        }

        if (typed.Length == 0)
        {
            m_AutoCompleteLabel.Text = $"{inputHtmlColor}{input.Placeholder}[-]";
            currentInput = input.Placeholder;
            return;
        }

        // Ranks the names that contain the typed text by edit distance, ties in list order: for
        // "AR", "BAR" (1) comes before "ARMY" (2).
        var best = m_AutoCompletes
            .Where(name => name.Contains(typed, StringComparison.Ordinal))
            .Select((name, order) => (name, order, distance: LevenshteinDistance.Compute(name, typed)))
            .OrderBy(candidate => candidate.distance)
            .ThenBy(candidate => candidate.order)
            .Select(candidate => candidate.name)
            .FirstOrDefault();
        if (best is null)
        {
            m_AutoCompleteLabel.Text = $"{inputHtmlColor}{typed}[-]";
            currentInput = typed;
            return;
        }

        currentInput = best;
        // For "AR" in "BARCA", at is 1 and the pieces are "B", the coloured "AR" and "CA".
        var at = best.IndexOf(typed, StringComparison.Ordinal);
        m_AutoCompleteLabel.Text = $"{best[..at]}{inputHtmlColor}{typed}[-]{best[(at + typed.Length)..]}";
    }

    /// <summary>Nothing: the choice is read from <see cref="currentInput"/>.</summary>
    public void Submit() { }

    protected override void Start()
    {
        m_Input = GetComponent<TextInput>();

        m_AutoCompletes = Session.GameManager.FanTeams;

        if (m_Input is not { } input)
        {
            return;
        }

        input.Placeholder = defaultText;
        m_AutoCompleteLabel.Text = defaultText;
        // Read before the next line makes the placeholder's colour transparent, or the typed part
        // would be invisible in the label too.
        inputHtmlColor = $"[{input.PlaceholderColour.ToHex(withAlpha: true)}]";
        input.PlaceholderColour = input.TextColour = input.PlaceholderColour.WithAlpha(0);
        input.SelectionColour = input.SelectionColour.WithAlpha(0);
        input.Changed += OnChange;
    }
}
