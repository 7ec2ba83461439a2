using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;

namespace Frostvane.Client.UI.Localisation;

/// <summary>
/// Binds the label of its node to a translation key with named values, a prefix and a suffix, and rewrites it when
/// any of them or the language changes.
/// </summary>
public sealed class TranslationLabel : Component, ITranslationLabel
{
    public string keyString = "";

    public List<string> staticKeys = [];
    public List<string> staticValues = [];
    public string? prependingString;
    public string? appendingString;

    /// <summary>When true a missing key shows itself; when false the text that the label had stays.</summary>
    public bool overwriteTextIfNoKey = true;

    public bool usePartialString;
    public byte partialStringLength;

    public TranslationLabelCombiner? combiner;

    private readonly List<string> order = [];
    private readonly Dictionary<string, DynamicValue> dynamicValues = [];
    private Label? label;
    private string? lastWritten;
    private string lastDefault = "";

    public TranslationLabel() { }

    public TranslationLabel(string key) => keyString = key;

    /// <summary>Raised after each rewrite of the label.</summary>
    public Action? onLabelUpdate { get; set; }

    public Label? Label => label ??= GetComponent<Label>();

    public string Text => Label?.Text ?? "";

    public bool IsAlive => !IsDestroyed && !Node.IsDestroyed;

    /// <summary>The text that the label would show, worked out without touching it.</summary>
    public string CurrentText => $"{prependingString}{Substitute(Lookup(keyString, ""))}{appendingString}";

    public static string GetKey(string name) => "%{" + name + "}";

    public TranslationLabel SetKey(string key)
    {
        keyString = key;
        UpdateLabel();
        return this;
    }

    public TranslationLabel SetDynamicValue(string name, object? value, bool useAsTranslationKey = false)
    {
        Store(GetKey(name), value?.ToString() ?? "", useAsTranslationKey);
        UpdateLabel();
        return this;
    }

    /// <summary>Each pair is stored under its placeholder as it is given, such as "%{0}".</summary>
    public void SetKeyWithDynamicValues(string key, params (string Placeholder, string? Value)[] pairs)
    {
        keyString = key;
        foreach (var (placeholder, value) in pairs)
        {
            Store(placeholder, value ?? "", false);
        }

        UpdateLabel();
    }

    /// <summary>Each pair is stored under "%{name}".</summary>
    public void SetKeyAndDynamicValuesWithoutFormat(string key, params (string Name, string? Value)[] tuples)
    {
        keyString = key;
        foreach (var (name, value) in tuples)
        {
            Store(GetKey(name), value ?? "", false);
        }

        UpdateLabel();
    }

    public void AppendText(string? text)
    {
        appendingString = text;
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        if (label is null && GetComponent<Label>() is null)
        {
            return;
        }

        label = GetComponent<Label>();
        if (label is null)
        {
            Debug.LogError($"[TranslationLabel] Label component not found, skipping translation... ({this})");
            return;
        }

        // The label's own text is the fallback, but never the prefix and suffix that this component added to it.
        var fallback =
            overwriteTextIfNoKey ? ""
            : label.Text == lastWritten ? lastDefault
            : label.Text;
        var text = Lookup(keyString, fallback);
        if (usePartialString && text.Length > partialStringLength)
        {
            text = text[..partialStringLength];
        }

        text = Substitute(text);
        if (keyString == "ranking.top_100")
        {
            text = text.Replace("100", "50", StringComparison.Ordinal);
        }

        lastDefault = fallback;
        lastWritten = $"{prependingString}{text}{appendingString}";
        label.Text = lastWritten;
        combiner?.UpdateEndOfFrame = true;
        onLabelUpdate?.Invoke();
    }

    protected override void Awake() => label = GetComponent<Label>();

    protected override void OnEnable() => Translation.Instance?.labelTracker.AddLabel(this);

    protected override void OnDisable() => Translation.Instance?.labelTracker.RemoveLabel(this);

    protected override void OnDestroy() => Translation.Instance?.labelTracker.ForgetLabel(this);

    protected override void Start()
    {
        Translation.Instance?.labelTracker.AddLabel(this);
        for (var i = 0; i < Math.Min(staticKeys.Count, staticValues.Count); i++)
        {
            Store(GetKey(staticKeys[i]), staticValues[i], false);
        }

        UpdateLabel();
    }

    private static string Lookup(string key, string fallback) =>
        Translation.Instance?.GetString(key, fallback) ?? (fallback.Length > 0 ? fallback : key);

    private void Store(string placeholder, string value, bool useAsTranslationKey)
    {
        if (!dynamicValues.ContainsKey(placeholder))
        {
            order.Add(placeholder);
        }

        dynamicValues[placeholder] = new DynamicValue(value, useAsTranslationKey);
    }

    private string Substitute(string text)
    {
        foreach (var placeholder in order)
        {
            var (value, isKey) = dynamicValues[placeholder];
            text = text.Replace(placeholder, isKey ? Lookup(value, "") : value, StringComparison.Ordinal);
        }

        return text;
    }

    private readonly record struct DynamicValue(string value, bool useAsTranslationKey);
}
