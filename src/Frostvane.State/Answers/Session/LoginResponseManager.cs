/*
 * Applies the answers that create or open an account to the shared state in DataCollection, above
 * all to its Account. The constructor ties each message type to its handler: those added with
 * AddResponseConnection are given the code and decide themselves what a refusal changes, those
 * added with AddUpdate are given none. A login spreads over the identity, the configuration, the
 * leagues and the shop, and ends in the AuthenticationResponse event; the temporary sign-up and
 * the third-party login end in the request's callback. Fields missing from an answer mostly leave
 * the present value in place.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseLogin;
using SignupKey = Frostvane.Protocol.Identifiers.NET.ResponseSignup;

namespace Frostvane.State.Answers.Session;

/// <summary>Handles the answers that create and open an account.</summary>
public sealed class LoginResponseManager : ResponseManager
{
    public LoginResponseManager()
    {
        AddResponseConnection(ServerMessageType.TEMP_SIGNUP, TempSignupResponse);
        AddUpdate(ServerMessageType.SIGNUP, SignupResponse);
        AddResponseConnection(ServerMessageType.LOGIN, LoginResponse);
        AddUpdate(ServerMessageType.REGISTER_NAME, RegisterNameResponse);
        AddResponseConnection(ServerMessageType.THIRD_PARTY_LOGIN, ThirdPartyLoginResponse);
    }

    /// <summary>Changes nothing; the requester gets the code alone, whatever it is.</summary>
    private static void ThirdPartyLoginResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code);

    private static Account Account => DataCollection.Account;

    /// <summary>
    /// Judges the type that the account holds now, so a handler must store the new LoginType before
    /// it asks.
    /// </summary>
    private static bool UsesOutsideSignIn =>
        Account.LoginType is LoginType.FACEBOOK or LoginType.HUAWEI or LoginType.APPLE;

    /// <summary>
    /// A success makes this an e-mail account and empties the three outside IDs;
    /// TEAM_ALREADY_REGISTERED empties the e-mail, token and name but leaves the login type and
    /// those IDs. Other codes change nothing. The callback comes last, so the requester finds the
    /// account already changed.
    /// </summary>
    private static void TempSignupResponse(byte code, BLXDatabase source, ResponseData request)
    {
        if (code == ResponseCode.SUCCEEDED)
        {
            Account.SessionToken = source.GetString(NET.ResponseTempSignup.SESSION_TOKEN) ?? Account.SessionToken;
            if (source.TryGetString(NET.ResponseTempSignup.EMAIL, out var email))
                Account.Username = Account.Email = email;
            Account.LoginType = LoginType.EMAIL;
            Account.FacebookID = Account.HuaweiID = Account.AppleID = "";
        }
        else if (code == ResponseCode.TEAM_ALREADY_REGISTERED)
        {
            Account.Email = Account.SessionToken = Account.Username = "";
        }

        request.Callback(code);
    }

    private static void SignupResponse(BLXDatabase source, ResponseData request)
    {
        Account.SessionToken = source.GetString(SignupKey.SESSION_TOKEN) ?? Account.SessionToken;
        if (source.TryGetObject(SignupKey.ONBOARDING_STATE, out var states))
            DataCollection.ObjectiveManager.OnboardingStates = OnboardingStates.CreateFrom(states);
        foreach (var reward in RewardFactory.Instance.CreateFrom(source.GetObjects(SignupKey.REWARDS)))
            reward.Apply(Account.CurrencySource.Signup);

        // The login ID means something only together with its type, so without a type neither is
        // read and the account keeps its type, IDs, e-mail and username.
        if (source.TryGetByte(SignupKey.LOGIN_TYPE, out var loginType))
        {
            Account.LoginType = loginType;
            var loginID = source.GetString(SignupKey.LOGIN_ID);
            if (loginID is not null)
                Account.SetOutsideID(loginType, loginID);
            // The new type is already stored, so the property answers for it. FACEBOOK empties
            // both e-mail and username; EMAIL with an ID puts that ID in both; EMAIL without one
            // leaves them as they were.
            if (UsesOutsideSignIn)
                Account.Username = Account.Email = "";
            else if (loginType == LoginType.EMAIL && loginID is not null)
                Account.Username = Account.Email = loginID;
        }

        TakeRequestedName(request);
    }

    /// <summary>
    /// The onboarding states are built from the answer itself, not from an object inside it as at
    /// sign-up, and replace the old ones whole.
    /// </summary>
    private static void RegisterNameResponse(BLXDatabase source, ResponseData request)
    {
        DataCollection.ObjectiveManager.OnboardingStates = OnboardingStates.CreateFrom(source);
        TakeRequestedName(request);
    }

    /// <summary>
    /// The names are taken from what the client asked for, not from the answer. Each is looked up
    /// by itself, so a request with only a first name leaves the last name alone.
    /// </summary>
    private static void TakeRequestedName(ResponseData request)
    {
        if (request.TryGet("firstname", out string? firstName))
            Account.FirstName = firstName;
        if (request.TryGet("lastname", out string? lastName))
            Account.LastName = lastName;
    }

    // The connection also logs in by itself, with no request, so the outcome goes to an event and not a callback.
    private static void LoginResponse(byte code, BLXDatabase source, ResponseData request)
    {
        if (code == ResponseCode.SUCCEEDED)
        {
            if (request.TryGet("appleIdentityToken", out string? identityToken))
                Account.AppleIdentityToken = identityToken;
            // The offset is server time minus local time: with the server at 12:00:05 and the
            // device at 12:00:00 it is plus five seconds, to be added to the local clock.
            if (source.TryGetDateTime(Key.SERVER_TIME, out var serverTime))
                DataCollection.Config.ServerTimeOffset = serverTime - Ambient.UtcNow;
            ReadIdentity(source);
            DataCollection.Config.Update(source);
            ReadLeagues(source);
            ReadShop(source);
        }
        else if (code is ResponseCode.SESSION_EXPIRED_OR_INVALID or ResponseCode.INVALID_EMAIL_OR_PASSWORD)
        {
            // Loads the account with its own values again, except for the session token and the
            // Apple identity token, which are emptied. Other refusals leave the account as it is.
            Account.Load(
                Account.Username,
                sessionToken: "",
                Account.LoginType,
                Account.FacebookID,
                Account.HuaweiID,
                Account.AppleID,
                appleIdentityToken: "",
                Account.UserGeneratedTemporaryRegistrationEmail,
                Account.UserGeneratedTemporaryRegistrationSessionToken
            );
        }

        // Whether the request held a login type is not checked: the event is raised for every
        // code, after the account has changed, so listeners read the new state.
        request.TryGet("loginType", out byte loginType);
        MessageManager.AuthenticationResponse.TriggerEvent(code, loginType);
    }

    /// <summary>
    /// Only a null keeps the old value; an empty string in the answer is a value and replaces it.
    /// </summary>
    private static void ReadIdentity(IBLXObject source)
    {
        Account.UserID = source.GetString(Key.PUBLISHER_ID) ?? Account.UserID;
        Account.TeamObjectID = source.GetString(Key.TEAM_OBJECT_ID) ?? Account.TeamObjectID;
        Account.LoginType = source.GetByte(Key.LOGIN_TYPE) ?? Account.LoginType;
        Account.FirstName = source.GetString(Key.FIRST_NAME) ?? Account.FirstName;
        Account.LastName = source.GetString(Key.LAST_NAME) ?? Account.LastName;
        Account.Email = source.GetString(Key.EMAIL) ?? Account.Email;
        Account.Location = source.GetByte(Key.LOCATION) ?? Account.Location;
        Account.SessionToken = source.GetString(Key.SESSION_TOKEN) ?? Account.SessionToken;
        if (source.TryGetInt32(Key.USER_INFORMATION_EXPERIENCE, out var experience))
            Account.Experience = experience;
        Account.FacebookID = source.GetString(Key.FACEBOOK_ID) ?? Account.FacebookID;
        Account.HuaweiID = source.GetString(Key.HUAWEI_ID) ?? Account.HuaweiID;
        Account.AppleID = source.GetString(Key.APPLE_ID) ?? Account.AppleID;
        // Has to follow the lines that set LoginType and Email, as it is derived from both. With
        // an outside sign-in the username is empty while the e-mail stays.
        Account.Username = UsesOutsideSignIn ? "" : Account.Email;
    }

    private static void ReadLeagues(IBLXObject source)
    {
        foreach (var league in source.GetObjects(Key.DIVISION_DETAILS))
        {
            // The ID is the key under which the league is found or created, so an entry without
            // one is skipped.
            if (league.TryGetByte(Key.LeagueDetails.LEAGUE_ID, out var leagueID))
                DataCollection.RankingManager.GetOrCreateLeague(leagueID).Update(league);
        }
    }

    /// <summary>
    /// Each value stands alone: an answer with only the energy price leaves the other two prices
    /// and the enabled value unchanged.
    /// </summary>
    private static void ReadShop(IBLXObject source)
    {
        var shop = DataCollection.Shop;
        shop.InternalEnabled = source.GetInt32(Key.SHOP_INTERNAL_ENABLED) ?? shop.InternalEnabled;
        shop.EnergyBoosterCost = source.GetByte(Key.SHOP_SINGLE_BOOSTER_COIN_PRICE_ENERGY) ?? shop.EnergyBoosterCost;
        shop.MoraleBoosterCost = source.GetByte(Key.SHOP_SINGLE_BOOSTER_COIN_PRICE_MORALE) ?? shop.MoraleBoosterCost;
        shop.MedicBoosterCost = source.GetByte(Key.SHOP_SINGLE_BOOSTER_COIN_PRICE_HEALTH) ?? shop.MedicBoosterCost;
    }
}
