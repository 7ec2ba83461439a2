namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the training screens.</summary>
public static class Training
{
    public static string TeamTraining => "training_teamTraining";

    public static string AcademyTraining => "training_academyTraining";

    public static string IndividualTraining => "training_individualTraining";

    public static class Parameters
    {
        public static string NumberOfTimes => "numOfTimes";

        public static string PlayerPosition => "playerPosition";

        public static string PlayerStatus => "playerStatus";
    }
}
