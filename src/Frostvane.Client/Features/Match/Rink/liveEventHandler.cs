using System.Numerics;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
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
    public const float FadeTime = 0.25f;

    /// <summary>A marker on the rink, drawn by the rink view.</summary>
    public sealed class Marker
    {
        public required Vector2 Position;
        public bool Home;
        public int Number;
        public string Name = "";
        public string? Badge;

        /// <summary>The badge's look by the marker's kind, and the badge player's energy, from 0 to 1.</summary>
        public Playback.MatchPlayer.BadgeLook BadgeLook;
        public float BadgeEnergy;
        public bool Glow;
        public float Age;
        public float Alpha = 1;
        public bool Leaving;
    }

    /// <summary>The puck in flight.</summary>
    public sealed class Puck
    {
        public required Vector2 Position;
        public required Vector2 Target;
        public required float Speed;
        public Action? OnArrival;
    }

    private readonly List<(float Due, Action Action)> pending = [];
    private float clock;

    /// <summary>
    /// The layer over the ice that holds a small drawn widget per marker and per flying puck, so that a frame redraws
    /// only the pixels round what moves, never the whole rink.
    /// </summary>
    public Widget? layer { get; init; }

    private readonly Dictionary<Marker, DrawnWidget> markerWidgets = [];
    private readonly Dictionary<Puck, DrawnWidget> puckWidgets = [];

    /// <summary>Half the size of a marker's widget: its dot with the glow, and a name badge above or below it.</summary>
    public static readonly Vector2 MarkerReach = new(0.32f, 0.15f);

    /// <summary>Half the size of a puck's widget: the puck and its trail.</summary>
    public const float PuckReach = 0.11f;

    public JerseyData? homeJersey { get; private set; }
    public JerseyData? guestJersey { get; private set; }
    public int eventIconNumber { get; private set; }

    /// <summary>Markers, oldest first.</summary>
    public List<Marker> eventCollection { get; } = [];
    public List<Puck> Pucks { get; } = [];

    public void OnMatchStart(GameData game) =>
        (homeJersey, guestJersey) = (game.HomeTeam.Jersey, game.GuestTeam.Jersey);

    public Colour JerseyColour(bool home, bool second = false)
    {
        var jersey = home ? homeJersey : guestJersey;
        var hex = second ? jersey?.Color2 : jersey?.Color1;
        return TeamColour(hex, home ? BLXColor.Blue : Colour.Hex("C62828"));
    }

    /// <summary>
    /// The colour of a player's dot. Where both clubs wear one first colour, the guests' dots take their second colour,
    /// or, when that is alike too, a lighter shade of the first (a darker one of a light colour), so that the two
    /// teams differ on the ice.
    /// </summary>
    public Colour MarkerColour(bool home)
    {
        var own = JerseyColour(home);
        if (home || !VisualisationBar.Alike(own, JerseyColour(true)))
            return own;
        var second = TeamColour(guestJersey?.Color2, own);
        if (!VisualisationBar.Alike(second, own))
            return second;
        return RinkView.MarkerInk((SkiaSharp.SKColor)own) == SkiaSharp.SKColors.White
            ? own.Lighten(GuestShade)
            : own.Darken(GuestShade);
    }

    // How far the guests' dots move from the hosts' colour when the guests have no other.
    private const float GuestShade = 0.4f;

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
            // The icon's player is fixed now; the shot below may hand the references on.
            var icon = IconFor(kind, settings, position);
            After(settings.iconDelay, icon);
        }

        Shot(kind, settings, position);
    }

    private Action IconFor(LiveEventType kind, LiveEventSettings settings, Vector2 position)
    {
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
        string? badge = null;
        var (look, energy) = (default(Playback.MatchPlayer.BadgeLook), 0f);
        if (settings.assists < 1 && settings.usePlayerLabel && references.Count > 0)
        {
            badge = references[0].ShortName;
            (look, energy) = (
                Playback.MatchPlayer.Look((int)kind, LiveEventUtility.Random),
                Math.Clamp(references[0].Energy, 0, 1)
            );
            references.RemoveAt(0);
            settings.assists--;
        }

        var home = LiveEventUtility.IsHomeTeam(kind);
        var glow = settings.glow;
        return () =>
        {
            eventIconNumber++;
            Add(
                new Marker
                {
                    Position = position,
                    Home = home,
                    Number = player?.JerseyNumber ?? 0,
                    Name = player?.LastName ?? "",
                    Badge = badge,
                    BadgeLook = look,
                    BadgeEnergy = energy,
                    Glow = glow,
                }
            );
        };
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
                    showPuck = false,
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
            glow = settings.glow,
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
                Pucks.Add(
                    new Puck
                    {
                        Position = start,
                        Target = end,
                        Speed = speed,
                        OnArrival = onArrival,
                    }
                )
        );

    private void Add(Marker marker)
    {
        eventCollection.Add(marker);
        After(
            MarkerLife,
            () =>
            {
                if (eventCollection.FirstOrDefault(m => !m.Leaving) is { } oldest)
                {
                    oldest.Leaving = true;
                }
            }
        );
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

    /// <summary>Moves time on by that many seconds: due steps, flying pucks, leaving markers.</summary>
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
            if (towards.LengthSquared() <= step * step || towards.LengthSquared() < 1e-10f)
            {
                Pucks.Remove(puck);
                puck.OnArrival?.Invoke();
            }
            else
            {
                puck.Position += Vector2.Normalize(towards) * step;
            }
        }

        foreach (var marker in eventCollection.ToList())
        {
            marker.Age += seconds;
            if (marker.Leaving)
            {
                marker.Alpha -= seconds / FadeTime;
                if (marker.Alpha <= 0)
                {
                    eventCollection.Remove(marker);
                }
            }
        }

        ShowOnLayer();
    }

    /// <summary>The widgets of the layer after a step: made for new markers and pucks, moved, redrawn, or gone.</summary>
    private void ShowOnLayer()
    {
        if (layer is null || layer.IsDestroyed)
        {
            return;
        }

        var ice = SkiaSharp.SKRect.Create(0, 0, layer.Width, layer.Height);
        var changed = false;
        foreach (var gone in markerWidgets.Keys.Where(marker => !eventCollection.Contains(marker)).ToList())
        {
            markerWidgets[gone].Node.Destroy();
            markerWidgets.Remove(gone);
            changed = true;
        }

        foreach (var marker in eventCollection)
        {
            if (!markerWidgets.ContainsKey(marker))
            {
                markerWidgets[marker] = Place(
                    new DrawnWidget(
                        (canvas, box) =>
                            RinkView.DrawMarkerWithBadge(canvas, IceAround(box, marker.Position), this, marker)
                    ).Named("RinkMarker"),
                    ice,
                    marker.Position,
                    MarkerReach * ice.Width
                );
                changed = true;
            }
        }

        foreach (var (marker, widget) in markerWidgets)
        {
            // A badge keeps clear of the other dots, so a new or gone dot may move it; a dot grows in and fades out.
            if (changed || marker.Age < RinkView.GrowTime + 0.05f || marker.Leaving)
            {
                widget.Redraw();
            }
        }

        foreach (var gone in puckWidgets.Keys.Where(puck => !Pucks.Contains(puck)).ToList())
        {
            puckWidgets[gone].Node.Destroy();
            puckWidgets.Remove(gone);
        }

        foreach (var puck in Pucks)
        {
            if (!puckWidgets.TryGetValue(puck, out var widget))
            {
                var flying = puck;
                widget = puckWidgets[puck] = new DrawnWidget(
                    (canvas, box) => RinkView.DrawPuck(canvas, IceAround(box, flying.Position), flying)
                ).Named("RinkPuck");
                Place(widget, ice, puck.Position, new Vector2(PuckReach * ice.Width));
            }
            else
            {
                Move(widget, ice, puck.Position);
            }

            widget.Redraw();
        }
    }

    // The ice's rectangle in the coordinates of a widget that stands centred on a point of the rink.
    private SkiaSharp.SKRect IceAround(SkiaSharp.SKRect box, Vector2 rink)
    {
        var size = layer is null ? new Vector2(box.Width, box.Height) : new Vector2(layer.Width, layer.Height);
        var at = RinkView.ToScreen(SkiaSharp.SKRect.Create(0, 0, size.X, size.Y), rink);
        return SkiaSharp.SKRect.Create(box.MidX - at.X, box.MidY - at.Y, size.X, size.Y);
    }

    private DrawnWidget Place(DrawnWidget widget, SkiaSharp.SKRect ice, Vector2 rink, Vector2 reach)
    {
        widget.Sized((int)(2 * reach.X), (int)(2 * reach.Y));
        layer!.Node.Add(widget.Node);
        Move(widget, ice, rink);
        return widget;
    }

    // Widgets of the layer stand free of anchors, placed by their centres from the layer's centre, upwards.
    private static void Move(DrawnWidget widget, SkiaSharp.SKRect ice, Vector2 rink)
    {
        var at = RinkView.ToScreen(ice, rink);
        widget.Node.LocalPosition = new Vector2(at.X - ice.Width / 2, ice.Height / 2 - at.Y);
    }

    protected override void OnDestroy()
    {
        markerWidgets.Clear();
        puckWidgets.Clear();
    }

    protected override void Update() => Advance(Time.Delta);
}
