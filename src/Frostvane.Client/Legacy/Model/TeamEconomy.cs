/*
 * Holds the balances in one dictionary keyed by account type and ties changes to feedback and
 * analytics. The add and remove methods pass the amount through Accept, change the balance through
 * the Cash or Coin property, then log the amount. Both properties write through Set, which
 * compares old and new balance before storing.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Services;
using Frostvane.Client.UI.Sound;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using static Frostvane.State.Model.Accounts.Account;

namespace Frostvane.Client.Legacy.Model;

/// <summary>An older club record's wallet: a balance per account type, cash 1 and coins 2.</summary>
public sealed class TeamEconomy
{
    public Dictionary<byte, long> AccountBalance { get; } = new() { [AccountType.CASH] = 0, [AccountType.COIN] = 0 };

    public long Cash
    {
        get => AccountBalance[AccountType.CASH];
        set => Set(AccountType.CASH, value);
    }

    public long Coin
    {
        get => AccountBalance[AccountType.COIN];
        set => Set(AccountType.COIN, value);
    }

    /// <summary>A rise plays the currency's sound first; coins also shake the device.</summary>
    public void Set(byte type, long value)
    {
        // A type without an entry counts as 0. Going from 100 to 150 plays a sound, 150 to 100 is
        // silent, and a new value of 0 is silent even when it is a rise from below zero.
        if (value != 0 && value > AccountBalance.GetValueOrDefault(type))
        {
            // Any type other than cash is treated as coins, here and in the choice of sound.
            if (type != AccountType.CASH)
                Engine.Stage.CurrentOrNull?.Find<IVibration>()?.Vibrate();
            SoundManager.Instance?.PlayOneShot(
                type == AccountType.CASH ? SoundButtonTypes.CASH : SoundButtonTypes.COINS,
                1
            );
        }
        AccountBalance[type] = value;
    }

    public void AddCoins(long amount, CurrencySource source)
    {
        if (Accept(amount, "Trying to add negative amount"))
        {
            Coin += amount;
            AnalyticsManager.Instance?.LogCoinsAdded(amount, source);
        }
    }

    public void RemoveCoins(long amount, CurrencySink sink)
    {
        if (Accept(amount, "Trying to remove negative amount"))
        {
            Coin -= amount;
            AnalyticsManager.Instance?.LogCoinsRemoved(amount, sink);
        }
    }

    public void AddCash(long amount, CurrencySource source)
    {
        if (Accept(amount, "Trying to add negative amount"))
        {
            Cash += amount;
            AnalyticsManager.Instance?.LogCashAdded(amount, source);
        }
    }

    public void RemoveCash(long amount, CurrencySink sink)
    {
        if (Accept(amount, "Trying to remove negative amount"))
        {
            Cash -= amount;
            AnalyticsManager.Instance?.LogCashRemoved(amount, sink);
        }
    }

    private static bool Accept(long amount, string refusal)
    {
        // Zero is refused silently and a negative amount with an error, so neither reaches the
        // balance or analytics: -5 logs, 0 does not, 5 passes.
        if (amount < 0)
            Debug.LogError(refusal);
        return amount > 0;
    }
}

/// <summary>The head office's figures: the last home game's income and the balance history of its chart.</summary>
public sealed class HeadOfficeInformation
{
    public long LastHomeGameIncome { get; set; }
    public Dictionary<byte, long> graphObjects { get; } = [];
}
