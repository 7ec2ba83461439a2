namespace Frostvane.Client.UI.Localisation;

/// <summary>Every label that was ever enabled, so that a change of language can rewrite them all.</summary>
public sealed class TranslationLabelTracker
{
    public readonly List<ITranslationLabel> allLabelList = [];

    public void AddLabel(ITranslationLabel label)
    {
        if (!allLabelList.Contains(label))
        {
            allLabelList.Add(label);
        }
    }

    /// <summary>A disabled label stays listed, so that it is right when it shows again.</summary>
    public void RemoveLabel(ITranslationLabel label) { }

    public void UpdateLabels()
    {
        for (var i = allLabelList.Count - 1; i >= 0; i--)
        {
            if (i >= allLabelList.Count)
            {
                continue;
            }

            if (allLabelList[i].IsAlive)
            {
                allLabelList[i].UpdateLabel();
            }
            else
            {
                allLabelList.RemoveAt(i);
            }
        }
    }
}
