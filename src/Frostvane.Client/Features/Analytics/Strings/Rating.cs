namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the app-rating prompt.</summary>
public static class Rating
{
    public static string RatingInitDisplayed => "rating_initDisplayed";

    public static string RatingInitAnswer => "rating_initAnswer";

    public static string RatingRatingDisplayed => "rating_ratingDisplayed";

    public static string RatingRatingAnswer => "rating_ratingAnswer";

    public static string RatingReviewDisplayed => "rating_reviewDisplayed";

    public static string RatingReviewAnswer => "rating_reviewAnswer";

    public static class Parameters
    {
        public static string Answer => "answer";
    }

    public static class Answers
    {
        public static string Positive => "positive";

        public static string Negative => "negative";
    }
}
