using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Session.Registration;

/// <summary>Shows one translated label.</summary>
public class TranslationLabelModule : RandomizerModule
{
    /// <summary>The label of this module's node unless another is given.</summary>
    public TranslationLabel? Label
    {
        get => field ??= GetOrAttach<TranslationLabel>();
        init;
    }

    public override void EnableModule() => Label?.SetActive(true);

    public override void DisableModule() => Label?.SetActive(false);
}
