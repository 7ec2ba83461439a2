namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the lines screen (using an item) and the inventory (selling an item).</summary>
public static class Inventory
{
    public static string SellItem => "inventory_sellItem";

    public static string UseItem => "team_useItem";

    public static class Parameters
    {
        public static string Item => "item";

        public static string Amount => "amount";

        public static string AverageEnergy => "averageEnergy";

        public static string AverageMorale => "averageMorale";

        public static string TimeUntilHealed => "timeUntilHealed";
    }
}
