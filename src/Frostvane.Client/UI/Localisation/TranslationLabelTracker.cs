namespace Frostvane.Client.UI.Localisation;

/// <summary>Every label that was ever enabled, so that a change of language can rewrite them all.</summary>
public sealed class TranslationLabelTracker
{
    private const int FirstSweep = 512;

    public readonly List<ITranslationLabel> allLabelList = [];
    private readonly HashSet<ITranslationLabel> _listed = new(ReferenceEqualityComparer.Instance);
    private int _sweepAt = FirstSweep;

    public void AddLabel(ITranslationLabel label)
    {
        if (!_listed.Add(label))
        {
            return;
        }

        allLabelList.Add(label);
        // A destroyed label would keep its whole closed screen in memory until the language changed: the list lets
        // go of them whenever it has doubled since the last sweep.
        if (allLabelList.Count >= _sweepAt)
        {
            DropDestroyed();
            _sweepAt = Math.Max(FirstSweep, 2 * allLabelList.Count);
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

            var label = allLabelList[i];
            if (label.IsAlive)
            {
                label.UpdateLabel();
            }
            else
            {
                allLabelList.RemoveAt(i);
                _listed.Remove(label);
            }
        }
    }

    private void DropDestroyed()
    {
        allLabelList.RemoveAll(label => !label.IsAlive);
        _listed.RemoveWhere(label => !label.IsAlive);
    }
}
