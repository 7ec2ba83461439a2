using System.Numerics;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>
/// The shooter's card of a shoot-out: a jersey back with his number and name and a name badge, which skates from
/// centre ice towards the top net while the penalty-shot animation runs.
/// </summary>
public sealed class LiveEventAnimationHandler : Component
{
    /// <summary>Where the card starts and where it shoots from, in rink units (x across, y along).</summary>
    public static readonly Vector2 StartPosition = new(0, -0.45f);
    public const float ShootingLine = -0.18f;

    /// <summary>The sideways move of each variant of the shot: straight in, a deke to the left, one to the right.</summary>
    public static readonly float[] Dekes = [0, -0.28f, 0.28f];

    public required Widget penaltyShotIcon { get; init; }
    public required JerseyDisplayer jersey { get; init; }

    /// <summary>The shooter's live icon on the card: the jersey's back with his number and name.</summary>
    public required liveIcon shooterIcon { get; init; }

    /// <summary>How far the card is lifted above the rink's markers.</summary>
    public const int ShooterDepth = 100;

    /// <summary>The shooter's name badge under the jersey.</summary>
    public required MatchPlayer badge { get; init; }

    /// <summary>The ice's size on the page, to turn rink units into the card's place.</summary>
    public required Vector2 iceSize { get; init; }

    public Vector2 ShooterRinkPosition { get; private set; } = StartPosition;

    public void ShowShooter(GameTeamData? team, PlayerData? shooter, byte eventType)
    {
        shooterIcon.SetupIcon(
            team is null ? jersey.Jersey : Popup.MatchScreen.JerseyOf(team),
            shooter?.JerseyNumber ?? 0,
            shooter?.LastName,
            ShooterDepth,
            false
        );
        if (shooter is not null)
        {
            badge.ApplyPlayer(shooter, eventType, ShooterDepth);
        }

        badge.Node.SetActive(shooter is not null);
        penaltyShotIcon.Alpha = 1;
        Place(StartPosition);
        penaltyShotIcon.Node.SetActive(true);
    }

    public void HideShooter() => penaltyShotIcon.Node.SetActive(false);

    /// <summary>Moves the card along the run of a variant, 0 at the start and 1 at the shot.</summary>
    public void SetShotProgress(float progress, int variant)
    {
        var deke = Dekes[Math.Clamp(variant, 0, Dekes.Length - 1)];
        var along = StartPosition.Y + (ShootingLine - StartPosition.Y) * progress;
        // The deke swings out and comes back towards the middle as the shot is taken.
        var across = StartPosition.X + deke * MathF.Sin(MathF.PI * Math.Clamp(progress, 0, 1) * 0.8f);
        Place(new Vector2(across, along));
    }

    private void Place(Vector2 rink)
    {
        ShooterRinkPosition = rink;
        var screen = RinkView.ToScreen(new SkiaSharp.SKRect(0, 0, iceSize.X, iceSize.Y), rink);
        penaltyShotIcon.CentreX((int)(screen.X - iceSize.X / 2)).Top((int)screen.Y - penaltyShotIcon.Height / 2);
    }

    /// <summary>The animator of the penalty-shot scene: a shot clip that runs the card in and reports its end.</summary>
    public static Animator BuildAnimator(LiveEventAnimationHandler card, PenaltyShotAnimationSubState subState)
    {
        Animator? animator = null;
        var shot = new AnimationClip("PenaltyShot", 1.1f) { Next = "Idle" }.Track(
            progress => card.SetShotProgress(progress, animator?.GetInteger(subState.penaltyShotAnim) ?? 0),
            (0, 0),
            (1.1f, 1)
        );
        shot.OnEnter = () => subState.OnStateMachineEnter(animator!);
        shot.OnExit = () => subState.OnStateMachineExit(animator!);
        animator = new Animator(new AnimationClip("Idle"), shot) { DefaultClip = "Idle" };
        return animator;
    }
}
