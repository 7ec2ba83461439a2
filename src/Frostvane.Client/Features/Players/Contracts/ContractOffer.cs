namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>The sums of the bidding sliders, in single precision as the offer has always been reckoned.</summary>
public static class ContractOffer
{
    /// <summary>The salary a season: 10, 20 or 30 times the dynamic salary at the left end, middle and right end.</summary>
    public static uint SalaryPerSeason(uint dynamicSalary, float slider)
    {
        var asked = dynamicSalary * 20f;
        return (uint)(asked + (int)((slider - 0.5f) * 2 * asked * 0.5f));
    }

    /// <summary>1 to 5 seasons along the season slider.</summary>
    public static int Seasons(float slider) => (int)(slider * 4 + 1);

    /// <summary>The cash offer: the multiplier times the salary for every season.</summary>
    public static uint Total(float multiplier, float duration, uint salaryPerSeason) =>
        (uint)(multiplier * (duration * salaryPerSeason * 4 + salaryPerSeason));

    /// <summary>20 days a season.</summary>
    public static int Days(float duration) => (int)(duration * 80 + 20);
}
