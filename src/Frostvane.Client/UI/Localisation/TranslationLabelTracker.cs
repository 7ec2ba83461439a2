namespace Frostvane.Client.UI.Localisation;

/// <summary>Every label that was ever enabled, so that a change of language can rewrite them all.</summary>
public sealed class TranslationLabelTracker
{
    private const int FirstSweep = 512;
    private const int ForgottenSweep = 64;

    public readonly List<ITranslationLabel> allLabelList = [];
    private readonly HashSet<ITranslationLabel> _listed = new(ReferenceEqualityComparer.Instance);
    private int _sweepAt = FirstSweep;
    private int _forgotten;

    public void AddLabel(ITranslationLabel label)
    {
        if (!_listed.Add(label))
        {
            return;
        }

        if (_forgotten > 0)
        {
            SweepForgotten();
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

    /// <summary>
    /// Drops a label that is being destroyed: a label left in the list would keep its whole screen in memory. A closed
    /// screen's labels go all at once, so the list is swept of them when the next label comes, or every few dozen.
    /// </summary>
    public void ForgetLabel(ITranslationLabel label)
    {
        if (_listed.Remove(label) && ++_forgotten >= ForgottenSweep)
        {
            SweepForgotten();
        }
    }

    private void SweepForgotten()
    {
        _forgotten = 0;
        allLabelList.RemoveAll(listed => !_listed.Contains(listed));
    }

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
        _listed.RemoveWhere(label => !label.IsAlive);
        allLabelList.RemoveAll(label => !_listed.Contains(label));
        _forgotten = 0;
    }
}
