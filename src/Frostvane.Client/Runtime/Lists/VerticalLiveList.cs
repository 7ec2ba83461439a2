using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Lists;

/// <summary>
/// A list that rows are added to while it is watched, under nested header rows. It keeps a bounded number of rows,
/// drops the oldest and the headers left empty, and keeps the reader's place: one at the newest end keeps seeing the
/// newest rows, one who has scrolled back keeps seeing the same rows.
/// </summary>
public class VerticalLiveList : Component
{
    public required ScrollView scrollview { get; init; }

    /// <summary>Stacks the rows, oldest at the top.</summary>
    public required Table table { get; init; }

    /// <summary>Most individual rows kept; headers do not count. 0 or less keeps every row.</summary>
    public int maxElementCount { get; set; } = 50;

    public bool showEmptyCategories { get; init; }

    public List<Category> categoryList { get; } = [];

    public List<Element> categoryAndIndividualElementList { get; } = [];

    public List<Element> individualElementList { get; } = [];

    /// <summary>The open category, which new rows and categories go into; none at the top level.</summary>
    public Category? activeCategory { get; private set; }

    public bool waitingForUpdate { get; private set; }

    public bool shouldForceDisplayUpdate { get; private set; }

    public Element? lastUpdateElement { get; private set; }

    public int lastHeightOffset { get; private set; }

    /// <summary>Whether the reader is at the newest end: less than a third of a view away from the last row.</summary>
    public bool IsLive
    {
        get
        {
            var panel = scrollview.Panel.Height;
            var content = table.ContentSize.Y;
            if (content < panel)
            {
                return true;
            }

            var viewBottom = scrollview.Position.Y + panel;
            return viewBottom > content - panel / 3f;
        }
    }

    public Widget AddNewCategory(Func<Widget> template, int topSpacing, int bottomSpacing)
    {
        var element = Make(template, topSpacing, bottomSpacing);
        var category = new Category(element, activeCategory);
        activeCategory?.childCategories.Add(category);
        categoryList.Add(category);
        activeCategory = category;
        Trim();
        ResetPosition();
        return element.widget;
    }

    public Widget AddNewIndividualElement(Func<Widget> template, int topSpacing, int bottomSpacing)
    {
        var element = Make(template, topSpacing, bottomSpacing);
        individualElementList.Add(element);
        activeCategory?.individualElementList.Add(element);
        Trim();
        ResetPosition();
        return element.widget;
    }

    /// <summary>Closes categories until the open one lies at that depth: 0 closes all, 1 leaves a top-level one open.</summary>
    public void FinishCategoriesToDepth(int targetDepth)
    {
        while (activeCategory is not null && activeCategory.Depth > targetDepth)
        {
            activeCategory = activeCategory.parentCategory;
        }
    }

    public void ClearAll()
    {
        foreach (var element in categoryAndIndividualElementList)
        {
            element.Destroy();
        }

        categoryAndIndividualElementList.Clear();
        individualElementList.Clear();
        categoryList.Clear();
        activeCategory = null;
    }

    public void ResetPosition() => Schedule(force: false);

    /// <summary>Re-lays the list out at the end of the frame and shows its newest rows.</summary>
    public void ForceResetPosition() => Schedule(force: true);

    /// <summary>After every re-layout; a list with a "back to the newest" button shows it here.</summary>
    public virtual void PositionRefreshed() { }

    protected override void OnDisable()
    {
        // The tasklet stops with the node; a later addition schedules a new one.
        waitingForUpdate = false;
    }

    private Element Make(Func<Widget> template, int topSpacing, int bottomSpacing)
    {
        var top = Spacer(topSpacing);
        var widget = template();
        widget.Node.SetParent(table.Node);
        var element = new Element(widget, top, Spacer(bottomSpacing));
        categoryAndIndividualElementList.Add(element);
        return element;
    }

    /// <summary>An empty widget that makes room; spacings of 0 and 1 make none.</summary>
    private Widget? Spacer(int spacing) =>
        spacing > 1 ? table.Node.Add(new Widget().Sized(spacing, spacing).Named("Spacer")) : null;

    private void Trim()
    {
        if (maxElementCount > 0)
        {
            while (individualElementList.Count > maxElementCount)
            {
                Remove(individualElementList[0]);
            }
        }

        if (showEmptyCategories)
        {
            return;
        }

        foreach (var category in categoryList.ToList())
        {
            if (category != activeCategory && !category.Contains(activeCategory) && !category.HasRows)
            {
                RemoveCategory(category);
            }
        }
    }

    private void Remove(Element element)
    {
        individualElementList.Remove(element);
        categoryAndIndividualElementList.Remove(element);
        foreach (var category in categoryList)
        {
            category.individualElementList.Remove(element);
        }

        element.Destroy();
    }

    private void RemoveCategory(Category category)
    {
        category.categoryElement.Destroy();
        categoryAndIndividualElementList.Remove(category.categoryElement);
        category.parentCategory?.childCategories.Remove(category);
        foreach (var child in category.childCategories.ToList())
        {
            child.parentCategory = null;
        }

        category.childCategories.Clear();
        categoryList.Remove(category);
    }

    private void Schedule(bool force)
    {
        if (!Node.ActiveInTree)
        {
            return;
        }

        if (force)
        {
            shouldForceDisplayUpdate = true;
        }

        if (waitingForUpdate)
        {
            return;
        }

        waitingForUpdate = true;
        table.RepositionLater();
        StartTasklet(Relayout());
    }

    private IEnumerator<Wait> Relayout()
    {
        var wasLive = IsLive;
        yield return Wait.WaitForEndOfFrame;

        table.Reposition();
        var shift =
            lastUpdateElement is { } last && categoryAndIndividualElementList.Contains(last)
                ? (int)last.widget.Node.LocalPosition.Y - lastHeightOffset
                : 0;
        lastUpdateElement = categoryAndIndividualElementList.LastOrDefault();
        lastHeightOffset = lastUpdateElement is { } newest ? (int)newest.widget.Node.LocalPosition.Y : 0;

        if (shouldForceDisplayUpdate || wasLive)
        {
            scrollview.SetProgress(ScrollAxis.Vertical, 1);
        }
        else if (StaysPut(scrollview.Position.Y - shift))
        {
            // The rows above went, so everything moved up by the shift: follow it, and the reader's rows stay put.
            scrollview.MoveRelative(new System.Numerics.Vector2(0, -shift));
        }
        else
        {
            scrollview.PullInsideBounds(instant: true);
        }

        waitingForUpdate = false;
        shouldForceDisplayUpdate = false;
        PositionRefreshed();
    }

    /// <summary>
    /// Whether the view may follow its rows to that position: still inside the content and more than half a view back
    /// from the newest end; nearer to it, the view settles at the end instead.
    /// </summary>
    private bool StaysPut(float position)
    {
        var panel = scrollview.Panel.Height;
        var newestEnd = table.ContentSize.Y - panel;
        return position >= 0 && newestEnd - position > panel / 2f;
    }

    /// <summary>One row with the spacers around it.</summary>
    public sealed class Element(Widget widget, Widget? topSpacer, Widget? bottomSpacer)
    {
        public Widget widget { get; } = widget;

        public Widget? topSpacer { get; } = topSpacer;

        public Widget? bottomSpacer { get; } = bottomSpacer;

        internal void Destroy()
        {
            topSpacer?.Node.Destroy();
            widget.Node.Destroy();
            bottomSpacer?.Node.Destroy();
        }
    }

    /// <summary>A header row and what was added while it was open.</summary>
    public sealed class Category(Element categoryElement, Category? parentCategory)
    {
        public Element categoryElement { get; } = categoryElement;

        public Category? parentCategory { get; internal set; } = parentCategory;

        public List<Category> childCategories { get; } = [];

        public List<Element> individualElementList { get; } = [];

        /// <summary>From this category up to the top level, itself included.</summary>
        public int Depth => 1 + (parentCategory?.Depth ?? 0);

        public bool HasRows => individualElementList.Count > 0 || childCategories.Any(child => child.HasRows);

        public bool Contains(Category? other) =>
            other is not null && childCategories.Any(child => child == other || child.Contains(other));
    }
}
