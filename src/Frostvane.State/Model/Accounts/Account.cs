/*
 * Holds the signed-in user's credentials, location, experience and balances, and tells listeners
 * when the last two change. Balances move through the add and remove methods, which raise an event
 * with the amount and its reason, or through the Initiate methods, which raise no currency event.
 * Both ways end in the property setters, which report the state change. Experience drives Level,
 * so assigning it can also notify the level subscribers.
 */
namespace Frostvane.State.Model.Accounts;

/// <summary>The signed-in user: identity, experience and wallet.</summary>
/// <remarks>A currency event carries the size of the change and is raised before the balance moves.</remarks>
public sealed partial class Account : ListenTarget
{
    public Account() { }

    /// <summary>An empty account that keeps the guest identity and the level subscribers of the given one.</summary>
    public Account(Account account)
    {
        UserGeneratedTemporaryRegistrationEmail = account.UserGeneratedTemporaryRegistrationEmail;
        UserGeneratedTemporaryRegistrationSessionToken = account.UserGeneratedTemporaryRegistrationSessionToken;
        // Both accounts now share one observable, so whoever subscribed through the old account
        // hears the level changes of the new one. The currency and experience events are not
        // carried over and start without subscribers.
        levelObservable = account.levelObservable;
    }

    public SubscribableEvent<long, CurrencySource> CashAdded { get; set; } = new();
    public SubscribableEvent<long, CurrencySink> CashRemoved { get; set; } = new();
    public SubscribableEvent<long, CurrencySource> CoinsAdded { get; set; } = new();
    public SubscribableEvent<long, CurrencySink> CoinsRemoved { get; set; } = new();
    public SubscribableEvent<int> ExperienceUpdated { get; set; } = new();

    public string? UserID { get; set; }

    /// <summary>The e-mail address; empty for an account that signs in through an outside platform.</summary>
    public string? Username { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public string? Email { get; set; }
    public string? SessionToken { get; set; }
    public string? TeamObjectID { get; set; }
    public byte Location { get; set; }
    public byte LoginType { get; set; }
    public string? FacebookID { get; set; }
    public string? HuaweiID { get; set; }
    public string? AppleID { get; set; }
    public string? AppleIdentityToken { get; set; }
    public string? AccessToken { get; set; }
    public string? UserGeneratedTemporaryRegistrationEmail { get; set; }
    public string? UserGeneratedTemporaryRegistrationSessionToken { get; set; }

    public bool HasLocationData { get; set; }
    public string? LocationGeneratedName { get; set; }
    public string? LocationCity { get; set; }
    public string? LocationCountryCode { get; set; }

    private long _cash;
    private long _coins;
    private int _experience;

    public int Level { get; set; }

    /// <summary>
    /// The copy constructor replaces this initial value, which is why it is a field behind a
    /// read-only property.
    /// </summary>
    private readonly Observable<(int PreviousLevel, int NewLevel)> levelObservable = new();

    public Dictionary<string, InboxMessageData> InboxMessages { get; set; } = [];

    public Observable<(int PreviousLevel, int NewLevel)> LevelObservable => levelObservable;

    public long Cash
    {
        get => _cash;
        set
        {
            _cash = value;
            // Runs on each assignment, also one that leaves the balance as it was.
            StateChanged();
        }
    }

    public long Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            StateChanged();
        }
    }

    public int Experience
    {
        get => _experience;
        set
        {
            // Read before the new level is stored, since Level is overwritten two lines below and
            // the subscribers need both values.
            var previousLevel = Level;
            _experience = value;
            Level = Protocol.Rules.Experience.GetLevel(value);
            // A gain within the same level skips this event. When it is raised, Experience and
            // Level already hold their new values, and the experience event follows it.
            if (Level != previousLevel)
                LevelObservable.OnChanged((previousLevel, Level));
            ExperienceUpdated.TriggerEvent(value);
            StateChanged();
        }
    }

    /// <summary>Takes stored credentials, and makes up the parts of the guest identity that are missing.</summary>
    public void Load(
        string? username,
        string? sessionToken,
        byte loginType,
        string? facebookID,
        string? huaweiID,
        string? appleID,
        string? appleIdentityToken,
        string? temporaryRegistrationEmail,
        string? temporaryRegistrationSessionToken
    )
    {
        // The stored values replace the present ones without a check, so a null argument clears
        // its property.
        Username = username;
        SessionToken = sessionToken;
        LoginType = loginType;
        FacebookID = facebookID;
        HuaweiID = huaweiID;
        AppleID = appleID;
        AppleIdentityToken = appleIdentityToken;
        // The two parts are checked separately: a stored e-mail stays as it is even when the token
        // is missing and has to be made up. A generated part is 32 hexadecimal digits without
        // dashes.
        UserGeneratedTemporaryRegistrationEmail = OrGenerated(temporaryRegistrationEmail);
        UserGeneratedTemporaryRegistrationSessionToken = OrGenerated(temporaryRegistrationSessionToken);

        // These are credentials, so they must not come from the game's seedable dice.
        static string OrGenerated(string? value) => string.IsNullOrEmpty(value) ? Guid.NewGuid().ToString("N") : value;
    }

    /// <summary>Stores the user's id at an outside sign-in; does nothing for any other login type.</summary>
    public void SetOutsideID(byte loginType, string? id)
    {
        switch (loginType)
        {
            case Protocol.Identifiers.LoginType.FACEBOOK:
                FacebookID = id;
                break;
            case Protocol.Identifiers.LoginType.HUAWEI:
                HuaweiID = id;
                break;
            case Protocol.Identifiers.LoginType.APPLE:
                AppleID = id;
                break;
        }
    }

    public void LoadLocationData(string? generatedTeamName, string? city, string? countryCode)
    {
        LocationGeneratedName = generatedTeamName;
        LocationCity = city;
        LocationCountryCode = countryCode;
        // Set even when the arguments are null, so it tells that location data was loaded, not
        // that each part is present.
        HasLocationData = true;
    }

    /// <summary>
    /// Sets the balance outright, with no CashAdded event, so subscribers do not take a starting
    /// balance for income.
    /// </summary>
    public void InitiateCash(long amount) => Cash = amount;

    public void InitiateCoins(long amount) => Coins = amount;

    public void AddCash(long amount, CurrencySource source)
    {
        // A subscriber that reads Cash here still sees the old balance: adding 20 to 100 reports
        // 20 while Cash is 100, and only then does it become 120.
        CashAdded.TriggerEvent(amount, source);
        Cash += amount;
    }

    public void AddCoins(long amount, CurrencySource source)
    {
        CoinsAdded.TriggerEvent(amount, source);
        Coins += amount;
    }

    public void RemoveCash(long amount, CurrencySink sink)
    {
        CashRemoved.TriggerEvent(amount, sink);
        Cash -= amount;
    }

    public void RemoveCoins(long amount, CurrencySink sink)
    {
        CoinsRemoved.TriggerEvent(amount, sink);
        Coins -= amount;
    }

    /// <summary>
    /// Turns a target balance into a change, so the event carries the difference: with 100 in cash,
    /// a target of 120 reports 20 added.
    /// </summary>
    public void SetCash(long amount, CurrencySource source) => AddCash(amount - Cash, source);

    public void SetCoins(long amount, CurrencySource source) => AddCoins(amount - Coins, source);

    /// <summary>
    /// The type of the reason picks this overload, which counts the other way: with 100 in cash, a
    /// target of 70 reports 30 removed.
    /// </summary>
    public void SetCash(long amount, CurrencySink sink) => RemoveCash(Cash - amount, sink);

    public void SetCoins(long amount, CurrencySink sink) => RemoveCoins(Coins - amount, sink);
}
