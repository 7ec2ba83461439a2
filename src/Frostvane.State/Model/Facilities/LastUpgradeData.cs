namespace Frostvane.State.Model.Facilities;

/// <summary>How the last facility upgrade was paid.</summary>
public sealed class LastUpgradeData
{
    public long CashAmount { get; set; }
    public long CoinAmount { get; set; }
    public ItemData? BuildCard { get; set; }

    /// <summary>A running upgrade was finished with coins.</summary>
    public bool IsInstant => CashAmount == 0 && CoinAmount > 0 && BuildCard is null;
}
