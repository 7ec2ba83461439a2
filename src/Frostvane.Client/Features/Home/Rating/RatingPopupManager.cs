using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Home.Settings;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;
using Names = Frostvane.Client.Features.Analytics.Strings.Rating;

namespace Frostvane.Client.Features.Home.Rating;

/// <summary>
/// After a won match, asks once in a while whether the player enjoys the game, then leads to the store page to rate
/// it or to a feedback mail.
/// </summary>
public sealed class RatingPopupManager : Component
{
    public const string StoredSettingsUserHasRatedKey = "RatingPopupManager.UserHasRated";
    public const string StoredSettingsLastPopupTimeKey = "RatingPopupManager.LastPopupTime";
    private const string FeedbackSubject = "Feedback on FVX";
    private const string FeedbackBody = "My suggestions on how FVX could be better: ";

    private readonly RatingPopupStoredSettings storedSettings = new();

    /// <summary>The localisation service, taken on the first frame; it translates the dialogs' texts.</summary>
    private Translation? _translation;

    /// <summary>The maker's support address, from the deployment's links.</summary>
    public string? feedbackEmail { get; set; }

    public int numHoursUntilRetry { get; set; } = 48;

    /// <summary>The game's page in each store, from the deployment's links.</summary>
    public string? androidRatingUrl { get; set; }

    public string? iosRatingUrl { get; set; }

    /// <summary>The store page that this build opens: Apple's on Apple systems, the Android one elsewhere, as the
    /// desktop builds share the Android build's store.</summary>
    public string? RatingUrl =>
        OperatingSystem.IsIOS() || OperatingSystem.IsMacOS() ? iosRatingUrl ?? androidRatingUrl : androidRatingUrl;

    public static RatingPopupManager? Instance => StageSingleton.Find<RatingPopupManager>();

    /// <summary>A fresh, unloaded container of both values, for carrying them over a settings wipe.</summary>
    public static RatingPopupStoredSettings GlobalStoredSettings => new();

    public RatingPopupStoredSettings StoredSettings => storedSettings;

    protected override void Awake()
    {
        if (!StageSingleton.Claim(this))
            return;
        storedSettings.LoadFromStoredSettings();
    }

    protected override void Start()
    {
        _translation = Translation.Instance;
        feedbackEmail ??= HomeLinks.Address(HomeLinks.Support);
        androidRatingUrl ??= HomeLinks.Address(HomeLinks.AndroidStore) ?? HomeLinks.Address(HomeLinks.Store);
        iosRatingUrl ??= HomeLinks.Address(HomeLinks.IosStore);
    }

    /// <summary>Shows the first question when the rules allow it.</summary>
    public bool CheckAndShowPopup()
    {
        if (!UserShouldSeePopup())
            return false;
        ShowInitialPopup();
        return true;
    }

    public bool HasAnsweredRateAppRequest() =>
        !DataCollection.ObjectiveManager.OnboardingStates.OptionalOnboardingStates.Contains(OnboardingState.RATE_GAME)
        || storedSettings.UserHasRated.Value is not null;

    public bool UserShouldSeePopup()
    {
        if (HasAnsweredRateAppRequest())
            return false;
        if (DataCollection.MatchManager.LastGamePlayed is not { } last)
            return false;
        var won = last.IsMyHomeGame
            ? last.HomeTeamScore > last.GuestTeamScore
            : last.GuestTeamScore > last.HomeTeamScore;
        return won && HasPassedTimeLimit();
    }

    /// <summary>The first eligible win only starts the clock; the prompt comes after the wait.</summary>
    private bool HasPassedTimeLimit()
    {
        if (storedSettings.LastPopupTime.Value is { } last)
            return DateTimeServer.UtcNow >= last.AddHours(numHoursUntilRetry);
        storedSettings.LastPopupTime.Value = DateTimeServer.UtcNow;
        storedSettings.SaveStoredSettings();
        return false;
    }

    private void ShowInitialPopup() =>
        Ask(
            "ratingpopup.init_title",
            "ratingpopup.init_question",
            "ratingpopup.init_answer_negative",
            "ratingpopup.init_answer_positive",
            Names.RatingInitDisplayed,
            Names.RatingInitAnswer,
            ShowReviewPopup,
            ShowRatingPopup
        );

    private void ShowRatingPopup() =>
        Ask(
            "ratingpopup.rating_title",
            "ratingpopup.rating_question",
            "ratingpopup.answer_negative",
            "ratingpopup.answer_positive",
            Names.RatingRatingDisplayed,
            Names.RatingRatingAnswer,
            Postpone,
            () =>
            {
                Rated();
                if (RatingUrl is { } url)
                    HomeLinks.Open(url);
            }
        );

    private void ShowReviewPopup() =>
        Ask(
            "ratingpopup.review_title",
            "ratingpopup.review_question",
            "ratingpopup.answer_negative",
            "ratingpopup.answer_positive",
            Names.RatingReviewDisplayed,
            Names.RatingReviewAnswer,
            Postpone,
            () =>
            {
                Rated();
                if (feedbackEmail is { } address)
                    HomeLinks.Open(HomeLinks.Mail(address, FeedbackSubject, FeedbackBody));
            }
        );

    private void Ask(
        string title,
        string body,
        string negative,
        string positive,
        string displayedEvent,
        string answerEvent,
        Action onNegative,
        Action onPositive
    )
    {
        PopupManager.CreateTwoButtonDialog(
            Translate(title),
            Translate(body),
            Translate(negative),
            Translate(positive),
            false,
            () =>
            {
                AnalyticsEvents.Log(
                    answerEvent,
                    new AnalyticsParameter(Names.Parameters.Answer, Names.Answers.Negative)
                );
                onNegative();
            },
            () =>
            {
                AnalyticsEvents.Log(
                    answerEvent,
                    new AnalyticsParameter(Names.Parameters.Answer, Names.Answers.Positive)
                );
                onPositive();
            },
            useTranslation: false
        );
        AnalyticsEvents.Log(displayedEvent);
    }

    // A manager asked before its first frame takes the service then.
    private string Translate(string key) => (_translation ??= Translation.Instance)?.GetString(key) ?? key;

    private void Postpone()
    {
        storedSettings.LastPopupTime.Value = DateTimeServer.UtcNow;
        storedSettings.SaveStoredSettings();
    }

    private void Rated()
    {
        // Its failure is not shown: the stored flag ends the prompt on this device anyway.
        ObjectivesRequests.RequestCompleteOnboardingStateAsync(OnboardingState.RATE_GAME).Forget();
        storedSettings.UserHasRated.Value = true;
        storedSettings.SaveStoredSettings();
    }
}
