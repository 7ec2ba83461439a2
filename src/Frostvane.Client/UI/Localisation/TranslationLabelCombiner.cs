/*
 * Claims its labels through their combiner field while enabled and, in LateUpdate after
 * UpdateEndOfFrame was set, joins their current texts into the Label on its own node.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Localisation;

/// <summary>Joins the texts of several translated labels into its own label, once a frame at most.</summary>
public sealed class TranslationLabelCombiner : Component
{
    public string divider = "";
    public List<TranslationLabel> labels = [];

    public bool UpdateEndOfFrame { get; set; }

    protected override void OnEnable()
    {
        foreach (var label in labels)
        {
            label.combiner = this;
        }
    }

    protected override void OnDisable()
    {
        // A label that another combiner has claimed since keeps that one.
        foreach (var label in labels.Where(label => label.combiner == this))
        {
            label.combiner = null;
        }
    }

    protected override void LateUpdate()
    {
        if (UpdateEndOfFrame && GetComponent<Label>() is { } own)
        {
            // Cleared only once a Label is found; without one the request stays pending.
            UpdateEndOfFrame = false;
            own.Text = string.Join(divider, labels.Select(label => label.CurrentText));
        }
    }
}
