using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Cycles a title and a subtitle through random translation keys, never the same title twice running.</summary>
public sealed class TitleRandomizer : Component
{
    public required TranslationLabel titleLabel { get; init; }

    public required TranslationLabel subTitleLabel { get; init; }

    public float stringDuration = 3;

    /// <summary>At least two: one key alone can never differ from the last.</summary>
    public List<string> titleKeys { get; init; } = [];

    public List<string> subTitleKeys { get; init; } = [];

    public int lastIndex { get; private set; }

    protected override void Start()
    {
        if (titleKeys.Count == 0 || subTitleKeys.Count == 0)
        {
            return;
        }

        titleLabel.SetKey(titleKeys[0]);
        subTitleLabel.SetKey(subTitleKeys[0]);
        // With a single title there is nothing to change to, and the cycle would look for another one for ever.
        if (titleKeys.Count > 1)
        {
            StartTasklet(Cycle());
        }
    }

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            int index;
            do
            {
                index = Stage.Random.Next(titleKeys.Count);
            } while (index == lastIndex);

            lastIndex = index;
            yield return Wait.Seconds(stringDuration);
            subTitleLabel.SetKey(subTitleKeys[index == 0 || subTitleKeys.Count < 2 ? 0 : 1]);
            titleLabel.SetKey(titleKeys[index]);
        }
    }
}
