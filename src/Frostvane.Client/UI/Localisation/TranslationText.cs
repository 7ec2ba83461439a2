namespace Frostvane.Client.UI.Localisation;

/// <summary>One piece of a combined label: a translation key, or plain text when the key is empty.</summary>
public sealed class TranslationText(string key = "", string text = "")
{
    public string Key { get; private set; } = key;

    public string Text { get; private set; } = text;

    public void Set(string key, string value) => (Key, Text) = (key, value);

    public void Update()
    {
        if (Key.Length > 0)
        {
            Text = Translation.Instance?.GetString(Key) ?? Key;
        }
    }
}
