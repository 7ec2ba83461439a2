/*
 * Shows the coin, cash and experience totals and holds back the updates of a counter that is
 * locked. Each setter checks its lock first: when locked it stores a closure that repeats the
 * call, and setting the lock to false runs that closure through Release. Experience then takes one
 * of two paths, either a direct write of the ring and level or a tasklet that advances them frame
 * by frame. Both paths end by storing the total in lastShownExperienceNonRelative, which is where
 * the next animation starts.
 */
using Frostvane.Client.Services;
using Frostvane.Client.UI.Sound;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Rules;
using Frostvane.State;

namespace Frostvane.Client.UI.Bars;

/// <summary>
/// One layout of the top bar: coins, cash, the experience within the level and the level in a filling ring. Each
/// counter can be locked while a reward flies into it; its latest update then waits for the unlock.
/// </summary>
public sealed class TopSectionInformation : Component
{
    /// <summary>Level numbers of three digits take this smaller size.</summary>
    public const int SmallLevelFontSize = 30;

    public Widget? background;
    public AnimatedTextModifier? coinLabel;
    public AnimatedTextModifier? moneyLabel;
    public AnimatedTextModifier? experienceLabel;
    public Label? levelLabel;
    public Sprite? levelCircle;

    /// <summary>The level label's size for levels up to 99.</summary>
    public int levelFontSize = 50;

    /// <summary>
    /// Points the ring gains per second. AnimateExperience overwrites it with ExperienceRewardType5
    /// / 2.5 when that value is positive, so 50 gives 20 points a second.
    /// </summary>
    public float experienceAnimationSpeedPerSecond = 5;
    /// <summary>
    /// The whole total, not the part within the level. An animation stores it only on arrival, so
    /// one stopped midway leaves the old total and the next one starts from there again.
    /// </summary>
    public int lastShownExperienceNonRelative;

    private bool coinLock;
    private bool cashLock;
    private bool experienceLock;
    private Action? QueuedCoinUpdate;
    private Action? QueuedCashUpdate;
    private Action? QueuedExperienceUpdate;
    private Tasklet? experienceAnimation;

    public bool CoinLock
    {
        get => coinLock;
        set => Release(ref coinLock, value, ref QueuedCoinUpdate);
    }

    public bool CashLock
    {
        get => cashLock;
        set => Release(ref cashLock, value, ref QueuedCashUpdate);
    }

    public bool ExperienceLock
    {
        get => experienceLock;
        set => Release(ref experienceLock, value, ref QueuedExperienceUpdate);
    }

    /// <summary>The text of an experience total: the points within its level, " / " and the level's span.</summary>
    public static string ExperienceText(long experience)
    {
        var (relative, span) = WithinLevel((int)experience);
        return $"{relative} / {span}";
    }

    public void UpdateEconomyValues(bool instant, bool showChangeValue)
    {
        SetCoinAmount(DataCollection.Account.Coins, instant, showChangeValue);
        SetCashAmount(DataCollection.Account.Cash, instant, showChangeValue);
    }

    public void SetCoinAmount(long amount, bool instant, bool showChangeValue)
    {
        if (coinLock)
        {
            // Replaces an update already waiting. Dropping the older one loses nothing, since
            // amounts are totals and not differences.
            QueuedCoinUpdate = () => SetCoinAmount(amount, instant, showChangeValue);
            return;
        }

        // Compared before SetValue hands the label its new target. A missing label falls back to
        // the amount itself, which is not greater than itself, so there is no vibration or sound;
        // a falling or unchanged total is silent too.
        if (!instant && amount > (coinLabel?.CurrentTarget ?? amount))
        {
            Stage.Find<IVibration>()?.Vibrate();
            SoundManager.Instance?.PlayOneShot(SoundButtonTypes.COINS, 1);
        }

        coinLabel?.SetValue(amount, instant, showChangeValue, 1);
    }

    public void SetCashAmount(long amount, bool instant, bool showChangeValue)
    {
        if (cashLock)
        {
            QueuedCashUpdate = () => SetCashAmount(amount, instant, showChangeValue);
            return;
        }

        if (!instant && amount > (moneyLabel?.CurrentTarget ?? amount))
        {
            SoundManager.Instance?.PlayOneShot(SoundButtonTypes.CASH, 1);
        }

        moneyLabel?.SetValue(amount, instant, showChangeValue, 1);
    }

    public void SetExperienceAndLevel(int experience, bool instant, bool showChangeValue)
    {
        if (experienceLock)
        {
            QueuedExperienceUpdate = () => SetExperienceAndLevel(experience, instant, showChangeValue);
            return;
        }

        if (experienceLabel is not null)
        {
            // Set before either path gives the label a value, so that the label turns a total into
            // its share of the level.
            experienceLabel.modifyTextFunction = ExperienceText;
        }

        // Animates only while the background is active in the tree. A missing background counts as
        // inactive, so the direct path below can also run with instant false.
        if (!instant && (background?.Node.ActiveInTree ?? false))
        {
            // Two animations at once would both write the ring and the level in the same frame.
            experienceAnimation?.Stop();
            experienceAnimation = StartTasklet(AnimateExperience(experience));
            // The animated count always previews the change; the caller's preview flag is for the instant path.
            experienceLabel?.SetValue(experience, false, true, 1);
            return;
        }

        // An animation left running would overwrite the ring, the level and the stored total in
        // later frames.
        experienceAnimation?.Stop();
        lastShownExperienceNonRelative = experience;
        experienceLabel?.SetValue(experience, instant, showChangeValue);
        experienceLabel?.UpdateText();
        var (relative, span) = WithinLevel(experience);
        // Without the guard a span of zero would make the fill infinite or not a number; the ring
        // is left empty instead.
        levelCircle?.FillAmount = span > 0 ? (float)relative / span : 0;
        ShowLevel(Experience.GetLevel(experience));
    }

    /// <summary>
    /// Measures from the total at which the level starts. If a level starts at 100 and the next at
    /// 250, a total of 130 gives (30, 150).
    /// </summary>
    private static (int Relative, int Span) WithinLevel(int experience)
    {
        var level = Experience.GetLevel(experience);
        var start = Experience.GetExperienceNeeded(level);
        return (experience - start, Experience.GetExperienceNeeded((ushort)(level + 1)) - start);
    }

    private static void Release(ref bool store, bool locked, ref Action? queued)
    {
        // The lock must change before the queued update runs: that update calls its setter again
        // and would only queue itself anew behind a closed lock. Setting the lock to true leaves a
        // waiting update in place.
        store = locked;
        if (!locked && queued is { } update)
        {
            queued = null;
            update();
        }
    }

    private void ShowLevel(ushort level)
    {
        if (levelLabel is not null)
        {
            levelLabel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            levelLabel.FontSize = level > 99 ? SmallLevelFontSize : levelFontSize;
        }
    }

    private IEnumerator<Wait> AnimateExperience(int target)
    {
        // Without the balance value the bar would never arrive; it then keeps the speed that it had.
        if (DataCollection.Config.ExperienceRewardType5 > 0)
        {
            experienceAnimationSpeedPerSecond = DataCollection.Config.ExperienceRewardType5 / 2.5f;
        }

        float value = lastShownExperienceNonRelative;
        var level = Experience.GetLevel((int)value);
        var next = Experience.GetExperienceNeeded((ushort)(level + 1));
        ShowLevel(level);
        while (true)
        {
            // A rise advances by speed times frame time and is capped at the target: at 20 points
            // a second, a frame of 0.05 seconds takes 130 to 131. A lower target is reached in a
            // single step.
            value =
                target >= value
                    ? Math.Min(target, value + experienceAnimationSpeedPerSecond * Stage.Clock.Delta)
                    : target;
            // Covers both directions: a rise past the level's end and a jump to a lower target.
            // The level is looked up from the value and not counted up, so a step across several
            // levels still lands on the right one.
            if (value >= next || value < Experience.GetExperienceNeeded(level))
            {
                level = Experience.GetLevel((int)value);
                next = Experience.GetExperienceNeeded((ushort)(level + 1));
                ShowLevel(level);
            }

            var start = Experience.GetExperienceNeeded(level);
            // The cast drops the fraction, so the ring moves in whole points: in a level from 100
            // to 250, a value of 130.7 fills 30 / 150, or 0.2.
            levelCircle?.FillAmount = (float)((int)value - start) / (next - start);
            if (value >= target)
            {
                lastShownExperienceNonRelative = target;
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
