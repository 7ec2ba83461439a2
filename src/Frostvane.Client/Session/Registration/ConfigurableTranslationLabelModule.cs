namespace Frostvane.Client.Session.Registration;

/// <summary>A translated label that takes its text and key when it is shown.</summary>
public sealed class ConfigurableTranslationLabelModule : TranslationLabelModule
{
    public string Text { get; init; } = "";

    public string Key { get; init; } = "";

    public override void EnableModule()
    {
        base.EnableModule();
        if (Label is not { } label)
            return;
        label.Label?.Text = Text;
        label.SetKey(Key);
        label.UpdateLabel();
    }
}
