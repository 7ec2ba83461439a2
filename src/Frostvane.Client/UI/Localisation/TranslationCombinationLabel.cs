using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;

namespace Frostvane.Client.UI.Localisation;

/// <summary>Writes its label from a list of translated and plain pieces, joined without a gap.</summary>
public sealed class TranslationCombinationLabel : Component, ITranslationLabel
{
    private readonly List<TranslationText> combinationTexts = [];
    private Label? label;

    public List<TranslationText> CombinationTexts => combinationTexts;

    public string Text => label?.Text ?? "";

    public bool IsAlive => !IsDestroyed && !Node.IsDestroyed;

    public TranslationText Add(string key, string value = "")
    {
        var text = new TranslationText(key, value);
        combinationTexts.Add(text);
        return text;
    }

    public void Add(TranslationText text) => combinationTexts.Add(text);

    /// <summary>
    /// Gives the label these pieces, each a translation key or, where the key is empty, plain text, and writes it; a
    /// language change writes it again.
    /// </summary>
    public static TranslationCombinationLabel Show(Label label, params ReadOnlySpan<(string Key, string Text)> pieces)
    {
        var combined = label.Node.GetOrAttach<TranslationCombinationLabel>();
        combined.Clear();
        foreach (var (key, text) in pieces)
        {
            combined.Add(key, text);
        }

        combined.UpdateLabel();
        return combined;
    }

    public void Remove(TranslationText text) => combinationTexts.Remove(text);

    public void Clear() => combinationTexts.Clear();

    public void UpdateLabel()
    {
        label ??= GetComponent<Label>();
        if (label is null)
        {
            Debug.LogError($"[TranslationLabel] Label component not found, skipping translation... ({this})");
            return;
        }

        foreach (var text in combinationTexts)
        {
            text.Update();
        }

        label.Text = string.Concat(combinationTexts.Select(text => text.Text));
    }

    protected override void OnEnable() => Translation.Instance?.labelTracker.AddLabel(this);

    protected override void OnDestroy() => Translation.Instance?.labelTracker.ForgetLabel(this);

    protected override void Start() => UpdateLabel();
}
