/*
 * Shows one player's training result, first under a cover and then as skills counting up.
 * SetPlayerResultData fills the labels, the cover's icons and one row per trained skill. The
 * animation then starts through StartAnimation, or from Update once IsWaitingForAnimation is set
 * and the card can be seen. OverlayAnimate slides the cover off, and the end of its tween starts
 * SkillIncreaseAnimate, which steps the rows, scrolls the average if its whole number rose and
 * invokes the callback. FinishAnimation writes the end values directly instead.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>
/// One player's result: hidden under a cover with the drill's picture, which slides away before each trained skill
/// counts up; a risen skill average then scrolls to its new number.
/// </summary>
public class TrainingResultCard : Component
{
    /// <summary>All that one answer did for one player, over all his trainings in it.</summary>
    public sealed class PlayerResultData
    {
        public required string playerGUID { get; init; }
        public List<byte> trainingTypes { get; } = [];
        public List<ushort> trainingSubTypes { get; } = [];
        /// <summary>
        /// Starts at the opposite extreme from averageAfter, so a result whose averages were not
        /// set has before above after and SkillIncreaseAnimate skips the average scroll.
        /// </summary>
        public float averageBefore { get; set; } = float.MaxValue;
        public float averageAfter { get; set; } = float.MinValue;
        public byte energyLoss { get; set; }
        public OrderedDictionary<byte, SkillIncreaseData> skillIncreases { get; } = [];

        public sealed class SkillIncreaseData
        {
            public float valueBefore { get; set; } = float.MaxValue;
            public float valueAfter { get; set; } = float.MinValue;
        }
    }

    public const int topMargin = 60;
    public const int bottomMarin = 35;
    public const int topSectionHeight = 300;

    public PlayerResultData? resultData { get; private set; }
    public required Panel clipPanel { get; init; }
    public required Widget overlayWidget { get; init; }
    public Sprite? overlayTrainingIcon { get; init; }
    public Sprite[] overlaySmallTrainingIcons { get; init; } = [];
    public required TweenPosition overlayPositionTween { get; init; }
    public Widget? averageOverlayWidget { get; init; }
    public TextScroll? averageTextScroll { get; init; }
    public TweenAlpha? averageOverlayAlphaTween { get; init; }
    public TranslationLabel? trainingTypeLabel { get; init; }
    public Label? positionLabel { get; init; }
    public Label? skillAverageLabel { get; init; }
    public Label? nameLabel { get; init; }
    public Grid? skillIncreaseGrid { get; init; }
    public Func<TrainingSkillIncrease>? skillIncreaseWidgetArchetype { get; init; }
    public List<TrainingSkillIncrease> skillIncreaseComponents { get; } = [];
    public Action<TrainingResultCard>? animationFinishedCallback { get; set; }
    public string averagePrefixSymbol { get; private set; } = "(/BIGSTAR)";
    public Tasklet? animationTasklet { get; private set; }
    /// <summary>
    /// Becomes true once the rows have counted up, which is before the average scroll and the
    /// callback, or at the end of FinishAnimation.
    /// </summary>
    public bool isFinished { get; protected set; }
    /// <summary>
    /// Setting this leaves the start to Update, which clears it and runs the animation the first
    /// time the card is visible.
    /// </summary>
    public bool IsWaitingForAnimation { get; set; }

    /// <summary>For the random pick of the cover's drill; tests hand in a seeded one.</summary>
    public Random random { get; set; } = Random.Shared;

    public Widget Widget => field ??= Require<Widget>();

    /// <summary>
    /// Drills of these sub types are shown by three small icons; a sub type missing here gets its
    /// own single icon in SetOverlayIcon.
    /// </summary>
    private static readonly Dictionary<ushort, ushort[]> CategoryIcons = new()
    {
        [TrainingSubType.ATTACK_SKILLS] = [12, 17, 1],
        [TrainingSubType.DEFENCE_SKILLS] = [7, 10, 5],
        [TrainingSubType.CONDITIONING_SKILLS] = [14, 13, 111],
        [TrainingSubType.MENTALITY_SKILLS] = [112, 113, 1],
    };

    public void SetPlayerResultData(PlayerResultData result)
    {
        resultData = result;
        // A player no longer in the team gives null: position and name keep their text and the
        // prefix stays as it was, but the skills and average are still shown.
        var player = DataCollection.TeamManager.MyTeam.Players.GetValueOrDefault(result.playerGUID);
        if (player is not null)
        {
            positionLabel?.Text =
                player.JerseyNumber.ToString(CultureInfo.InvariantCulture)
                + ". "
                + TypeToStringUtility.PositionShortString(player.Position);
            nameLabel?.Text = player.ShortName;
            averagePrefixSymbol = player.Status == PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)" : "(/BIGSTAR)";
        }
        // Has to follow the player block, which chooses the star prefix used here.
        skillAverageLabel?.Text = averagePrefixSymbol + Floor(result.averageBefore);
        SetTrainingTypeLabel(result.trainingTypes);
        SetOverlayIcon(result.trainingSubTypes);
        foreach (var (skill, increase) in result.skillIncreases)
            AddSkillIncreaseWidget(skill, increase.valueBefore, increase.valueAfter);
    }

    public static string TrainingTypeText(List<byte> trainingTypes)
    {
        // Without a Translation instance the key itself is shown.
        string Short(string key) => Translation.Instance?.GetString(key) ?? key;
        // Team wins over academy when both occur, and individual is appended to either. TEAM with
        // INDIVIDUAL gives the team text, "+ " and the individual text; INDIVIDUAL alone gives
        // just its own text, and an empty list gives no text.
        var text =
            trainingTypes.Contains(TrainingType.TEAM)
                ? Short("club.training_facilities.training_type.team_training_short")
            : trainingTypes.Contains(TrainingType.ACADEMY)
                ? Short("club.training_facilities.training_type.academy_training_short")
            : "";
        if (trainingTypes.Contains(TrainingType.INDIVIDUAL))
        {
            var individual = Short("club.training_facilities.training_type.individual_training_short");
            text = text.Length == 0 ? individual : text + "+ " + individual;
        }
        return text;
    }

    public void SetTrainingTypeLabel(List<byte> trainingTypes)
    {
        if (trainingTypeLabel is null)
            return;
        // The text is composed of two translations, so the label keeps it as written.
        trainingTypeLabel.overwriteTextIfNoKey = false;
        trainingTypeLabel.SetKey("");
        trainingTypeLabel.Label?.Text = TrainingTypeText(trainingTypes);
    }

    public void SetOverlayIcon(List<ushort> trainingSubTypes)
    {
        // With no sub types there is nothing to index, so the cover keeps the icons it has.
        if (trainingSubTypes.Count == 0)
            return;
        // A sub type that occurs twice in the list is twice as likely to be picked.
        var picked = trainingSubTypes[random.Next(trainingSubTypes.Count)];
        var category = CategoryIcons.TryGetValue(picked, out var icons);
        overlayTrainingIcon?.Node.SetActive(!category);
        for (var i = 0; i < overlaySmallTrainingIcons.Length; i++)
        {
            overlaySmallTrainingIcons[i].Node.SetActive(category);
            // TryGetValue has filled icons whenever category is true. The length check keeps a
            // fourth sprite from reading past a category's three icons.
            if (category && i < icons!.Length)
                overlaySmallTrainingIcons[i].SpriteName = FVXCard.GetCardSpriteNameByItemTypes(
                    ItemType.TRAINING_DRILL,
                    icons[i]
                );
        }
        if (!category)
            overlayTrainingIcon?.SpriteName = FVXCard.GetCardSpriteNameByItemTypes(ItemType.TRAINING_DRILL, picked);
    }

    public void AddSkillIncreaseWidget(byte skill, float before, float after)
    {
        // Without a template or grid no row is made, and SkillIncreaseAnimate then finds its empty
        // list finished at once.
        if (skillIncreaseWidgetArchetype is null || skillIncreaseGrid is null)
            return;
        var row = skillIncreaseWidgetArchetype();
        skillIncreaseGrid.Node.Add(row.Node);
        // The row must be in the list before UpdateSize, which takes the card's height from the
        // number of rows.
        skillIncreaseComponents.Add(row);
        UpdateSize();
        row.Set(skill, before, after, animate: true);
    }

    public void UpdateSize()
    {
        skillIncreaseGrid?.Reposition();
        // The cell height is cut to a whole number before it is multiplied. Two rows of 50 give
        // 100 + 60 + 35 + 300 = 495; no rows give 395.
        var height =
            skillIncreaseComponents.Count * (int)(skillIncreaseGrid?.CellHeight ?? 0)
            + topMargin
            + bottomMarin
            + topSectionHeight;
        Widget.Height = height;
        // The cover must be as high as the card, both to hide it all and because OverlayAnimate
        // uses this height as the distance to slide.
        overlayWidget.Height = height;
        overlayWidget.Node.LocalPosition = Vector2.Zero;
    }

    protected override void Start()
    {
        // A card finished before its Start runs must not get its cover back.
        if (isFinished)
            return;
        overlayWidget.Node.SetActive(true);
        averageOverlayWidget?.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsWaitingForAnimation || !IsVisible())
            return;
        // Cleared before starting, so later updates do not start the animation again.
        IsWaitingForAnimation = false;
        // A card started this way reports to nobody when it ends; use StartAnimation to pass a
        // callback.
        animationFinishedCallback = null;
        animationTasklet = StartTasklet(OverlayAnimate());
    }

    // Inside its panel's clip region and not transparent.
    private bool IsVisible()
    {
        if (!Node.ActiveInTree || Widget.Alpha <= 0)
            return false;
        // The search starts at the parent, so a panel on the card's own node is not taken for the
        // clip region.
        var clip = Node.Parent?.GetComponentInParent<Panel>();
        if (clip is null || clip.Clipping == Clipping.None)
            return true;
        var card = Widget.WorldBounds;
        var region = clip.WorldBounds;
        // Only the vertical overlap counts, and touching edges are enough. With a region from 0 to
        // 500, a card from -100 to 0 is visible and one from -200 to -1 is not.
        return card.Max.Y >= region.Min.Y && card.Min.Y <= region.Max.Y;
    }

    /// <summary>
    /// The callback runs at the end of SkillIncreaseAnimate. With animate false the card is already
    /// finished when this returns, and the callback is not invoked.
    /// </summary>
    public void StartAnimation(bool animate, Action<TrainingResultCard>? callback)
    {
        animationFinishedCallback = callback;
        if (animate)
            animationTasklet = StartTasklet(OverlayAnimate());
        else
            FinishAnimation();
    }

    public virtual IEnumerator<Wait> OverlayAnimate()
    {
        overlayWidget.Node.SetActive(true);
        yield return Wait.Seconds(1);
        // Set at each start because the height depends on the number of rows: a cover 495 high
        // slides to -495, exactly its own height.
        overlayPositionTween.To = new Vector2(0, -overlayWidget.Height);
        // The tasklet ends once the tween is playing, so this handler is what carries the
        // animation on to the skills. Set it before PlayForward.
        overlayPositionTween.OnFinished = () => animationTasklet = StartTasklet(SkillIncreaseAnimate());
        overlayPositionTween.ResetToBeginning();
        overlayPositionTween.PlayForward();
    }

    private IEnumerator<Wait> SkillIncreaseAnimate()
    {
        // Rows step together until the slowest is done; those already at their end value stay
        // there, since AnimateSkillIncrease caps them.
        while (!skillIncreaseComponents.TrueForAll(row => row.IsAnimationFinished()))
        {
            yield return Wait.FixedStep;
            foreach (var row in skillIncreaseComponents)
                row.AnimateSkillIncrease();
        }
        isFinished = true;
        // Labels show whole numbers, so only a change of the floor scrolls: 64.8 to 65.1 does,
        // 64.2 to 64.9 does not.
        if (resultData is { } result && MathF.Floor(result.averageBefore) < MathF.Floor(result.averageAfter))
            yield return Wait.For(AverageIncreaseAnimate());
        animationFinishedCallback?.Invoke(this);
    }

    private IEnumerator<Wait> AverageIncreaseAnimate()
    {
        if (resultData is not { } result)
            yield break;
        averageOverlayWidget?.Node.SetActive(true);
        averageTextScroll?.UpdateText(averagePrefixSymbol + Floor(result.averageBefore), true, false);
        var fade = averageOverlayAlphaTween;
        fade?.ResetToBeginning();
        fade?.PlayForward();
        // Waits out the fade and 0.2 seconds more before the number changes, so the old value is
        // seen first. Without a tween only the 0.2 seconds remain.
        yield return Wait.Seconds((fade?.Duration ?? 0) + 0.2f);
        var after = averagePrefixSymbol + Floor(result.averageAfter);
        averageTextScroll?.UpdateText(after, false, true);
        // The card's own label changes while the average overlay is active, so it already has the
        // new number when the overlay fades.
        skillAverageLabel?.Text = after;
        yield return Wait.Seconds(1);
        fade?.ResetToBeginning();
        fade?.PlayReverse();
        yield return Wait.Seconds(fade?.Duration ?? 0);
    }

    /// <summary>
    /// Each step writes an end state, so this works from any point, including before the animation
    /// has begun. An override must set isFinished too, or Start puts the cover back.
    /// </summary>
    public virtual void FinishAnimation()
    {
        overlayWidget.Node.SetActive(false);
        averageOverlayWidget?.Node.SetActive(false);
        foreach (var row in skillIncreaseComponents)
            row.ShowEndValue();
        if (resultData is { } result)
            skillAverageLabel?.Text = averagePrefixSymbol + Floor(result.averageAfter);
        isFinished = true;
    }

    /// <summary>
    /// Rounds down, so 64.99 shows as "64" and a point not yet reached is never shown.
    /// </summary>
    protected static string Floor(float value) => MathF.Floor(value).ToString(CultureInfo.InvariantCulture);
}
