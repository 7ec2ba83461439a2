using System.Globalization;
using Frostvane.Client.Features.Ads.Sponsors;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Ads.Player;

/// <summary>
/// The local ad network's rewarded video: an advertiser's film of a set length over the whole screen. It counts only
/// while the game has focus; watched to the end it grants the reward, and the player may close it at any time.
/// </summary>
public sealed class RewardedAdPlayer : Component, Engine.Input.IKeyboardHandler
{
    public const string NodeName = "RewardedAd";

    public required AdSponsor Sponsor { get; init; }
    public required float DurationSeconds { get; init; }
    public required TranslationLabel CountdownLabel { get; init; }
    public required ProgressBar Progress { get; init; }
    public required StyledButton CloseButton { get; init; }
    public required Button Frame { get; init; }
    public required Node EarnedBadge { get; init; }

    /// <summary>The warning that closing early earns nothing; it goes once the reward is earned.</summary>
    public Node? Hint { get; init; }

    /// <summary>Once, when the film has been watched to its end.</summary>
    public Action? OnRewarded { get; set; }

    /// <summary>Once, when the player has closed the film, watched or not.</summary>
    public Action? OnClosed { get; set; }

    public Action? OnClicked { get; set; }

    public float WatchedSeconds { get; private set; }

    public bool IsRewarded { get; private set; }

    /// <summary>Puts a film above every screen and dialog; it is shown at once.</summary>
    public static RewardedAdPlayer Show(Node parent, AdSponsor sponsor, float seconds)
    {
        var root = parent.Add(
            new Panel { Depth = GameScenes.SpinnerDepth - 2 }
                .Fill()
                .Named(NodeName)
        );
        // Takes every touch that misses its controls, so nothing beneath reacts while the film runs.
        root.Add(new Sprite { Colour = Colour.Hex("05080F"), Touchable = true }.Fill());
        // Wide enough for the longer words of other languages, such as ANNONS.
        root.Add(Theme.Shape(BLXColor.Yellow, 24).Sized(210, 70).Left(Theme.Margin).Top(90).Named("AdBadge"))
            .Add(Theme.Text("", 38, FontFace.Black, Theme.Ink).Centre())
            .Node.Attach(new TranslationLabel("ads.player.badge"));
        var countdown = root.Add(
            Theme.Text("", 48, FontFace.Bold, Colour.White).Left(Theme.Margin + 240).Top(100).Named("Countdown")
        );
        var countdownLabel = countdown.Node.Attach(new TranslationLabel("ads.player.reward_in"));
        var close = root.Add(
            Theme.Button("", ButtonStyle.Normal, 300, 120).Right(Theme.Margin).Top(65).Named("CloseAd")
        );
        close.Caption.Attach(new TranslationLabel("ads.player.close"));

        var frame = root.Add(
            new TextureWidget
            {
                MainTexture = AdCreatives.Video(sponsor),
                Fit = PictureFit.Contain,
                Touchable = true,
            }
                .Sized(1360, 765)
                .CentreX()
                .Top(640)
                .Named("AdFilm")
        );
        var tap = frame.Attach(new Button());
        var bar = root.Add(Theme.Bar(BLXColor.Yellow, 0, 24).Sized(1360, 24).CentreX().Top(1440));
        root.Add(
            Theme
                .Text(sponsor.OfferText, 56, FontFace.Bold, Colour.White)
                .CentreX()
                .Top(1580)
                .Aligned(TextAlignment.Center)
                .Named("Offer")
        );
        root.Add(
            Theme
                .Text(sponsor.Name, 44, FontFace.Medium, Theme.MutedWhite)
                .CentreX()
                .Top(1680)
                .Aligned(TextAlignment.Center)
        );

        var earned = root.Add(Theme.Shape(BLXColor.Green, 40).Sized(900, 150).CentreX().Bottom(480).Named("Earned"));
        // The mark and the words stand together in the middle of the pill, however long the words are.
        var words = earned.Add(Theme.Text("", 56, FontFace.Black, Colour.White).CentreX(55).CentreY());
        words.Node.Attach(new TranslationLabel("ads.player.reward_earned"));
        earned.Add(Theme.Icon(MaterialIconKind.CheckCircle, 80, Colour.White).LeftOf(words.Node, 30).CentreY());
        earned.Node.SetActive(false);
        var hint = root.Add(
                Theme
                    .Text("", 40, FontFace.Regular, Theme.MutedWhite)
                    .CentreX()
                    .Bottom(300)
                    .Aligned(TextAlignment.Center)
                    .Named("Hint")
            )
            .Node.Attach(new TranslationLabel("ads.player.hint"));

        var player = root.Attach(
            new RewardedAdPlayer
            {
                Sponsor = sponsor,
                DurationSeconds = seconds,
                CountdownLabel = countdownLabel,
                Progress = bar,
                CloseButton = close,
                Frame = tap,
                EarnedBadge = earned.Node,
                Hint = hint.Node,
            }
        );
        return player;
    }

    public void Close()
    {
        if (IsDestroyed)
            return;
        var closed = OnClosed;
        OnClosed = null;
        Node.Destroy();
        closed?.Invoke();
    }

    protected override void Start()
    {
        CloseButton.WhenClicked(Close);
        // The film stands in for the ad network's own full-screen player, which closes on the device's back key
        // before the game hears it: it holds the keys while it plays.
        Stage.Keyboard.Focus = this;
        Frame.WhenClicked(() => OnClicked?.Invoke());
        ShowTime();
    }

    public void OnFocus(bool focused) { }

    public bool OnKey(Engine.Input.Key key, bool shift)
    {
        if (key != Engine.Input.Key.Escape)
            return false;
        Close();
        return true;
    }

    public void OnText(string text) { }

    protected override void Update()
    {
        if (IsRewarded || Session.GameManager.ExistingFrameUpdateHandler?.IsApplicationFocused == false)
            return;
        WatchedSeconds += Time.Delta;
        ShowTime();
        if (WatchedSeconds < DurationSeconds)
            return;
        IsRewarded = true;
        EarnedBadge.SetActive(true);
        Hint?.SetActive(false);
        CountdownLabel.Node.SetActive(false);
        var rewarded = OnRewarded;
        OnRewarded = null;
        rewarded?.Invoke();
    }

    private void ShowTime()
    {
        var left = Math.Max(0, (int)Math.Ceiling(DurationSeconds - WatchedSeconds));
        CountdownLabel.SetDynamicValue("0", left.ToString(CultureInfo.InvariantCulture)).UpdateLabel();
        Progress.Value = DurationSeconds <= 0 ? 1 : Math.Clamp(WatchedSeconds / DurationSeconds, 0, 1);
    }
}
