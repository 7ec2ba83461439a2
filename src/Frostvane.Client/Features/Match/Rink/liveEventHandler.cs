using System.Numerics;
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Rink;

/// <summary>One marker request: when to show the icon, whether the puck flies, and the players of the move.</summary>
public sealed class LiveEventSettings
{
    public float iconDelay;
    public float puckDelay;
    public float puckAnimationSpeed = 1.5f;
    public bool glow;
    public bool showIcon = true;
    public bool showPuck = true;
    public int assists;
    public bool usePlayerLabel;
    public List<PlayerData> playerReferences = [];
    public bool useCalculatedArea;
    public RinkArea calculatedArea;
}

/// <summary>Places the short-lived markers of shown events on the rink: jersey icons, glows, name badges and the puck.</summary>
public sealed class liveEventHandler : Component
{
    public const float MarkerLife = 1.2f;

    /// <summary>The puck in flight: its widget, where it is and where it goes.</summary>
    public sealed class Puck
    {
        public required Widget widget;
        public required Vector2 Position;
        public required Vector2 Target;
        public required float Speed;
        public Action? OnArrival;
    }

    private readonly List<(float Due, Action Action)> pending = [];
    private float clock;

    /// <summary>The jersey icon: a widget with a scale tween, an alpha tween and the live icon.</summary>
    public Func<Node, liveIcon>? jersey { get; init; }

    /// <summary>The glow at an event's position.</summary>
    public Func<Node, Widget>? glow { get; init; }

    public Func<Node, Widget>? puckArchetype { get; init; }

    /// <summary>A name badge, made under <see cref="labelPanel"/>.</summary>
    public Func<Node, MatchPlayer>? playerLabelArchetype { get; init; }

    /// <summary>The parent of the badges, over the icons.</summary>
    public Widget? labelPanel { get; init; }

    /// <summary>The ice's size in pixels, which the rink coordinates span.</summary>
    public Vector2 iceSize { get; init; } = new(800, 1200);

    public JerseyData? homeJersey { get; private set; }
    public JerseyData? guestJersey { get; private set; }
    public int eventIconNumber { get; private set; }

    /// <summary>Markers, oldest first.</summary>
    public List<Widget> eventCollection { get; } = [];
    public List<Puck> Pucks { get; } = [];

    public void OnMatchStart(GameData game) =>
        (homeJersey, guestJersey) = (game.HomeTeam.Jersey, game.GuestTeam.Jersey);

    /// <summary>A jersey colour, or the fallback for a colour that is missing or unreadable.</summary>
    public static Colour TeamColour(string? hex, Colour fallback)
    {
        try
        {
            return string.IsNullOrEmpty(hex) ? fallback : BLXColor.HexToColor(hex, true);
        }
        catch (FormatException)
        {
            return fallback;
        }
    }

    public void CreateEvent(LiveEventType kind, LiveEventSettings settings)
    {
        var area = settings.useCalculatedArea ? settings.calculatedArea : LiveEventUtility.GetEventArea(kind);
        var position = LiveEventUtility.GetRandomPositionInArea(area);
        if (!LiveEventUtility.IsSave(kind))
        {
            position = LiveEventUtility.ModifyTooCloseToGoalPosition(position, area);
        }

        if (settings.showIcon)
        {
            After(settings.iconDelay, () => Icon(kind, settings, position));
        }

        Shot(kind, settings, position);
    }

    private void Icon(LiveEventType kind, LiveEventSettings settings, Vector2 position)
    {
        if (jersey is null || Node is null)
        {
            return;
        }

        var icon = jersey(Node);
        var widget = icon.Node.Require<Widget>();
        widget.Node.LocalScale = new Vector2(0.1f);
        icon.Node.GetComponent<TweenScale>()?.PlayForward();
        if (LiveEventUtility.IsSave(kind))
        {
            settings.usePlayerLabel = true;
            settings.playerReferences.RemoveAll(player => !player.IsGoalie);
        }

        var references = settings.playerReferences;
        var player =
            settings.assists >= 1 && settings.assists < references.Count ? references[settings.assists]
            : settings.assists < 1 && references.Count > 0 ? references[0]
            : null;
        icon.SetupIcon(
            LiveEventUtility.IsHomeTeam(kind) ? homeJersey : guestJersey,
            player?.JerseyNumber ?? 0,
            player?.LastName ?? "",
            eventIconNumber,
            false
        );
        eventIconNumber++;
        Badge(kind, settings, position);
        Place(widget, position);
        Add(widget);
        if (settings.glow && glow is not null)
        {
            var shine = glow(Node);
            Place(shine, position);
            Add(shine);
        }
    }

    private void Badge(LiveEventType kind, LiveEventSettings settings, Vector2 position)
    {
        if (
            settings.assists >= 1
            || !settings.usePlayerLabel
            || settings.playerReferences.Count == 0
            || playerLabelArchetype is null
            || labelPanel is null
        )
        {
            return;
        }

        var badge = playerLabelArchetype(labelPanel.Node);
        var widget = badge.background;
        Place(widget, position - new Vector2(0, 0.1f));
        badge.ApplyPlayer(settings.playerReferences[0], (int)kind, eventIconNumber);
        settings.playerReferences.RemoveAt(0);
        settings.assists--;
        Add(widget);
    }

    private void Shot(LiveEventType kind, LiveEventSettings settings, Vector2 position)
    {
        if (!LiveEventUtility.IsShot(kind) || !settings.showPuck)
        {
            return;
        }

        var target = LiveEventUtility.GetSaveEvent(kind);
        var targetArea = LiveEventUtility.GetEventArea(target);
        var targetPosition = LiveEventUtility.GetRandomPositionInArea(targetArea);
        var delay = settings.iconDelay + settings.puckDelay;
        if (settings.assists < 1)
        {
            if (LiveEventUtility.IsMiss(kind))
            {
                var save = new LiveEventSettings
                {
                    useCalculatedArea = true,
                    calculatedArea = new RinkArea(targetPosition.X, targetPosition.Y, 0, 0),
                    usePlayerLabel = settings.usePlayerLabel,
                    playerReferences = settings.playerReferences,
                };
                PuckAnimation(
                    delay,
                    save.puckAnimationSpeed,
                    position,
                    targetPosition,
                    () => CreateEvent(target, save)
                );
            }
            else
            {
                // Into the net that the save kind guards: the shoot-out shoots at the top one, whoever shoots.
                PuckAnimation(delay, settings.puckAnimationSpeed, position, targetPosition);
            }

            return;
        }

        var pass = LiveEventUtility.GetEventPositionFromType(
            LiveEventUtility.IsHomeTeam(kind) ? LiveEventType.HOMESHOT : LiveEventType.GUESTSHOT
        );
        var next = new LiveEventSettings
        {
            useCalculatedArea = true,
            calculatedArea = new RinkArea(pass.X, pass.Y, 0, 0),
            iconDelay = 0,
            puckDelay = 0.2f,
            assists = settings.assists - 1,
            usePlayerLabel = settings.usePlayerLabel,
            playerReferences = settings.playerReferences,
        };
        PuckAnimation(delay, next.puckAnimationSpeed, position, pass, () => CreateEvent(kind, next));
    }

    /// <summary>
    /// After the delay a puck leaves the start and moves straight to the end at the speed, in rink units a second;
    /// it goes once there, and only then does what follows.
    /// </summary>
    public void PuckAnimation(float delay, float speed, Vector2 start, Vector2 end, Action? onArrival = null) =>
        After(
            delay,
            () =>
            {
                if (puckArchetype is null || Node is null)
                {
                    onArrival?.Invoke();
                    return;
                }

                var puck = new Puck
                {
                    widget = puckArchetype(Node),
                    Position = start,
                    Target = end,
                    Speed = speed,
                    OnArrival = onArrival,
                };
                Place(puck.widget, start);
                Pucks.Add(puck);
            }
        );

    // Every marker leaves 1.2 seconds after it came; a removal takes the oldest, which fades out and then goes.
    private void Add(Widget marker)
    {
        eventCollection.Add(marker);
        After(MarkerLife, RemoveOldest);
    }

    private void RemoveOldest()
    {
        if (eventCollection.Count == 0)
        {
            return;
        }

        var oldest = eventCollection[0];
        eventCollection.RemoveAt(0);
        if (oldest.IsDestroyed)
        {
            return;
        }

        oldest.Node.GetComponent<TweenScale>()?.PlayForward();
        if (oldest.Node.GetComponent<TweenAlpha>() is { } fade)
        {
            fade.OnFinished = () => oldest.Node.Destroy();
            fade.PlayForward();
        }
        else
        {
            oldest.Node.Destroy();
        }
    }

    private void After(float delay, Action action)
    {
        if (delay <= 0)
        {
            action();
        }
        else
        {
            pending.Add((clock + delay, action));
        }
    }

    /// <summary>Moves time on by that many seconds: due steps and flying pucks.</summary>
    public void Advance(float seconds)
    {
        clock += seconds;
        for (var i = 0; i < pending.Count; )
        {
            if (pending[i].Due <= clock)
            {
                var action = pending[i].Action;
                pending.RemoveAt(i);
                action();
            }
            else
            {
                i++;
            }
        }

        foreach (var puck in Pucks.ToList())
        {
            var towards = puck.Target - puck.Position;
            var step = puck.Speed * seconds;
            puck.Position =
                towards.LengthSquared() <= step * step
                    ? puck.Target
                    : puck.Position + Vector2.Normalize(towards) * step;
            Place(puck.widget, puck.Position);
            if ((puck.Target - puck.Position).LengthSquared() < 1e-10f)
            {
                Pucks.Remove(puck);
                puck.widget.Node.Destroy();
                puck.OnArrival?.Invoke();
            }
        }
    }

    /// <summary>A marker's place: its centre at a point of the rink, from the middle of the ice, upwards.</summary>
    private void Place(Widget widget, Vector2 rink)
    {
        var at = RinkView.ToScreen(SkiaSharp.SKRect.Create(0, 0, iceSize.X, iceSize.Y), rink);
        widget.Node.LocalPosition = new Vector2(at.X - iceSize.X / 2, iceSize.Y / 2 - at.Y);
    }

    protected override void Update() => Advance(Time.Delta);
}
