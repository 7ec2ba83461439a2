using System.Net.Mail;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Chat;

namespace Frostvane.LocalServer.Accounts;

/// <summary>Guest accounts, registration, logins and account deletion.</summary>
internal static class AccountFeature
{
    public const int MinPasswordLength = 8;

    // A token that the client made up is adopted only when it is too long to guess.
    private const int MinTokenLength = 16;

    // Guest clubs founded from one address before the next one has to wait: a player founds one now and then, a
    // script that founds clubs by the thousand would fill the world.
    private const int GuestsPerAddress = 10;
    private static readonly TimeSpan GuestWindow = TimeSpan.FromMinutes(10);

    // Over all addresses together, as a script may come from many: so many a minute, and so many a day, which lets the
    // world grow by a few divisions of computer clubs an hour at most, while the seasons keep their pace.
    private const int GuestsPerMinute = 30;
    private const int GuestsPerDay = 1000;

    public static void Register(Routes routes)
    {
        Throttle[] founding =
        [
            new(GuestsPerAddress, GuestWindow),
            new(GuestsPerMinute, TimeSpan.FromMinutes(1)),
            new(GuestsPerDay, TimeSpan.FromDays(1)),
        ];
        routes
            .On(ClientRequests.TEMP_SIGNUP, ServerMessageType.TEMP_SIGNUP, request => SignUpGuest(request, founding))
            .WithoutLogin();
        LoginThrottle throttle = new();
        routes
            .On(ClientRequests.LOGIN, ServerMessageType.LOGIN, request => LogIn(request, throttle))
            .WithoutLogin()
            .WithWorkOutside((world, session, message) => CheckPassword(world, session, message, throttle));
        routes.On(ClientRequests.SIGNUP, ServerMessageType.SIGNUP, SignUp);
        routes.On(ClientRequests.REGISTER_NAME, ServerMessageType.REGISTER_NAME, RegisterName);
        routes.On(ClientRequests.DELETE_ACCOUNT, ServerMessageType.DELETE_ACCOUNT, Delete);
        routes.On(ClientRequests.LOCATION_LOOKUP, ServerMessageType.LOCATION_LOOKUP, SuggestLocation).WithoutLogin();
        routes.OnNotice(ClientRequests.UPDATE_ACCOUNT_LANGUAGE, SetLanguage).WithoutLogin();

        // This server can neither send push messages nor verify an Apple identity.
        routes.OnNotice(ClientRequests.UPDATE_BACKEND_DEVICE_TOKEN, _ => { }).WithoutLogin();
        routes
            .On(
                ClientRequests.THIRD_PARTY_LOGIN,
                ServerMessageType.THIRD_PARTY_LOGIN,
                _ => throw new Refusal(ResponseCode.INVALID_APPLE_TOKEN)
            )
            .WithoutLogin();
        routes.On(
            ClientRequests.LINK_THIRD_PARTY_ACCOUNT,
            ServerMessageType.LINK_THIRD_PARTY_ACCOUNT,
            LinkSocialNetwork
        );
    }

    /// <summary>
    /// The account that registered the address with a password. The address that a guest's client made up, or gave as
    /// its own, is nobody's proof of anything: it only names the guest's login and reserves nothing.
    /// </summary>
    public static Account? FindByEmail(World world, string? email) =>
        Find(world, email, account => account.PasswordHash is not null);

    private static Account? Find(World world, string? email, Func<Account, bool> also)
    {
        var accounts = world.Table<Account>();
        var match = accounts.All.FirstOrDefault(account =>
            account.Email.Equals(email, StringComparison.OrdinalIgnoreCase) && also(account)
        );
        return match is null ? null : accounts[match.ClubId];
    }

    private static void SignUpGuest(Request request, Throttle[] founding)
    {
        var (world, message) = (request.World, request.Message);
        // Unavailable for now, which the client does not mistake for a taken name or a profane one. Only a club that
        // was founded counts, so that a player who tries names is not held up. The first limit is the address's, the
        // others are everybody's.
        string[] keys = [request.Session.Address, "", ""];
        Refusal.Unless(
            founding.Zip(keys).All(limit => limit.First.Allows(limit.Second, world.Now)),
            ResponseCode.UNAVAILABLE
        );
        var email = message.GetString(NET.RequestTempSignup.USER_GENERATED_TEMP_EMAIL);
        var token = message.GetString(NET.RequestTempSignup.USER_GENERATED_SESSION_TOKEN);
        // The client logs in with its own pair when the answer is lost, but offers the same pair again after a logout.
        if (
            string.IsNullOrEmpty(email)
            || token is not { Length: >= MinTokenLength }
            || Find(world, email, _ => true) is not null
        )
            (email, token) = ($"{Secrets.NewToken()[..16]}@guest.invalid", null);

        Account account = new()
        {
            ClubId = world.NewId(),
            Email = email,
            Location = message.GetByte(NET.RequestTempSignup.LOCATION) ?? 0,
        };
        world.Table<Account>()[account.ClubId] = account;
        world.Raise(new ClubFounding(request, account));
        foreach (var (limit, key) in founding.Zip(keys))
            limit.Count(key, world.Now);
        request
            .Answer.Add(NET.ResponseTempSignup.EMAIL, email)
            .Add(NET.ResponseTempSignup.SESSION_TOKEN, account.OpenSession(token));
    }

    private static bool IsPasswordLogin(BLXDatabase message) =>
        message.GetByte(NET.RequestLogin.LOGIN_TYPE) == LoginType.EMAIL
        && message.GetByte(NET.RequestLogin.AUTHENTICATION_TYPE) != AuthenticationType.SESSION_TOKEN;

    // Under the lock: finds the stored hash, unless the try has to wait. The stretching runs outside it.
    private static Func<object?>? CheckPassword(
        World world,
        Session session,
        BLXDatabase message,
        LoginThrottle throttle
    )
    {
        var email = message.GetString(NET.RequestLogin.EMAIL) ?? "";
        if (
            !IsPasswordLogin(message)
            || email.Length > LoginThrottle.MaxEmailLength
            || throttle.Waits(email, session.Address, world.Now)
            || FindByEmail(world, email)?.PasswordHash is not { } stored
        )
            return null;
        var secret = message.GetString(NET.RequestLogin.PASSWORD) ?? "";
        return () => new PasswordChecked(stored, Secrets.Matches(secret, stored));
    }

    /// <summary>The stored hash that a password was checked against, and whether it matched.</summary>
    private sealed record PasswordChecked(string Stored, bool Matches);

    private static void LogIn(Request request, LoginThrottle throttle)
    {
        var (world, message, session) = (request.World, request.Message, request.Session);
        LogOut(world, session);
        var secret = message.GetString(NET.RequestLogin.PASSWORD) ?? "";
        var digest = Secrets.Digest(secret);
        var email = message.GetString(NET.RequestLogin.EMAIL) ?? "";
        var byPassword = IsPasswordLogin(message);
        // No address is that long: refused as a wrong one, and not counted, so that it takes no room.
        Refusal.Unless(email.Length <= LoginThrottle.MaxEmailLength, ResponseCode.INVALID_EMAIL_OR_PASSWORD);
        if (byPassword)
            Refusal.Unless(
                !throttle.Waits(email, session.Address, world.Now),
                NET.ResponseLogin.ResponseCode.TOO_MANY_TRIES
            );
        Refusal WrongPassword()
        {
            // Counted outside the transaction, which the refusal undoes.
            if (byPassword)
                throttle.Failed(email, session.Address, world.Now);
            return new Refusal(ResponseCode.INVALID_EMAIL_OR_PASSWORD);
        }

        var (account, hasToken) = message.GetByte(NET.RequestLogin.LOGIN_TYPE) switch
        {
            LoginType.EMAIL when !byPassword => (
                // A guest may share its address with another guest's account or a registered one: the token tells.
                Find(world, email, a => a.SessionHashes.Contains(digest))
                    ?? Find(world, email, _ => true)
                    ?? throw new Refusal(ResponseCode.INVALID_EMAIL_OR_PASSWORD),
                true
            ),
            LoginType.EMAIL => (FindByEmail(world, email) ?? throw WrongPassword(), false),
            // A club registered with the social network comes back with its member id and a session token.
            LoginType.FACEBOOK => (
                FindBySocialMember(world, email) ?? throw new Refusal(ResponseCode.INVALID_EMAIL_OR_PASSWORD),
                true
            ),
            _ => throw new Refusal(ResponseCode.SESSION_EXPIRED_OR_INVALID),
        };

        if (hasToken)
            Refusal.Unless(account.SessionHashes.Contains(digest), ResponseCode.SESSION_EXPIRED_OR_INVALID);
        else
        {
            // Checked outside the lock against the hash stored then; a password changed since does not count.
            if (request.Prepared is not PasswordChecked { Matches: true } check || check.Stored != account.PasswordHash)
                throw WrongPassword();
            throttle.Succeeded(email, session.Address);
        }

        var token = hasToken ? secret : account.OpenSession();
        request
            .Answer.Add(NET.ResponseLogin.EMAIL, account.Email)
            .Add(NET.ResponseLogin.SESSION_TOKEN, token)
            .Add(NET.ResponseLogin.TEAM_OBJECT_ID, account.ClubId)
            .Add(NET.ResponseLogin.PUBLISHER_ID, account.ClubId)
            .Add(NET.ResponseLogin.FIRST_NAME, account.FirstName)
            .Add(NET.ResponseLogin.LAST_NAME, account.LastName)
            .Add(NET.ResponseLogin.LOCATION, account.Location)
            .Add(NET.ResponseLogin.LOGIN_TYPE, account.LoginType)
            .Add(NET.ResponseLogin.SERVER_TIME, world.Now);
        if (account.FacebookId is { } facebookId)
            request.Answer.Add(NET.ResponseLogin.FACEBOOK_ID, facebookId);
        world.Raise(new LoginAnswering(request, account));

        if (world.SessionOf(account.ClubId) is { } otherDevice)
        {
            world.Push(
                account.ClubId,
                new BLXDatabase(ServerMessageType.NETWORK_CONNECTION).Add(
                    NET.NetworkConnection.RESPONSE_CODE,
                    NET.NetworkConnection.ResponseCode.CONNECTION_CLOSED_MULTIPLE_DEVICE_LOGIN
                )
            );
            LogOut(world, otherDevice);
        }
        request.Session.ClubId = account.ClubId;
        request.Session.LoggedInAt = world.Now;
        request.Session.ChatKey = ChatTicket.Key(token);
        world.SessionsByClub[account.ClubId] = request.Session;
    }

    private static Account? FindBySocialMember(World world, string? memberId)
    {
        if (string.IsNullOrEmpty(memberId))
            return null;
        var accounts = world.Table<Account>();
        var match = accounts.All.FirstOrDefault(account =>
            account.LoginType == LoginType.FACEBOOK && account.FacebookId == memberId
        );
        return match is null ? null : accounts[match.ClubId];
    }

    private static void LogOut(World world, Session session)
    {
        if (session.ClubId is { } clubId)
        {
            world.SessionsByClub.Remove(clubId);
            world.LoginsEnded[clubId] = world.Now;
        }
        session.EndLogin();
        session.ClubId = null;
        session.ChatKey = null;
        session.Marks.Clear();
    }

    private static void SignUp(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var account = world.Table<Account>()[request.ClubId];
        var loginType = message.GetByte(NET.RequestSignup.LOGIN_TYPE);
        Refusal.Unless(loginType is LoginType.EMAIL or LoginType.FACEBOOK, ResponseCode.INVALID_ACCOUNT_TYPE);
        Refusal.Unless(!account.IsRegistered, ResponseCode.TEAM_ALREADY_REGISTERED);
        var loginId =
            loginType == LoginType.EMAIL
                ? SignUpWithEmail(world, account, message)
                : SignUpWithSocialNetwork(world, account, message);

        account.LoginType = loginType.Value;
        account.SessionHashes.Clear();
        world.Table<Account>()[account.ClubId] = account;
        // The client goes on with the new token, and so do its chat tickets.
        var token = account.OpenSession();
        request.Session.ChatKey = ChatTicket.Key(token);
        request
            .Answer.Add(NET.ResponseSignup.SESSION_TOKEN, token)
            .Add(NET.ResponseSignup.LOGIN_ID, loginId)
            .Add(NET.ResponseSignup.LOGIN_TYPE, account.LoginType);
        world.Raise(new ManagerRegistered(request, account, AsGuest: false));
    }

    private static string SignUpWithEmail(World world, Account account, BLXDatabase message)
    {
        var email = message.GetString(NET.RequestSignup.EMAIL) ?? "";
        var password = message.GetString(NET.RequestSignup.PASSWORD) ?? "";
        Refusal.Unless(
            MailAddress.TryCreate(email, out var parsed)
                && parsed.Address == email
                && password.Length >= MinPasswordLength,
            ResponseCode.INVALID_EMAIL_OR_PASSWORD
        );
        Refusal.Unless(FindByEmail(world, email) is null, ResponseCode.EMAIL_ALREADY_REGISTERED);

        SetName(
            account,
            message.GetString(NET.RequestSignup.FIRST_NAME),
            message.GetString(NET.RequestSignup.LAST_NAME)
        );
        account.Email = email;
        account.PasswordHash = Secrets.HashPassword(password);
        return email;
    }

    // The access token names the member of the network who keeps the club; the names are the member's unless the
    // client sends its own. The guest's made-up address stays the account's, unseen.
    private static string SignUpWithSocialNetwork(World world, Account account, BLXDatabase message)
    {
        var member =
            SocialNetwork.Holder(world, message.GetString(NET.RequestSignup.ACCESS_TOKEN))
            ?? throw new Refusal(ResponseCode.INVALID_EMAIL_OR_PASSWORD);
        Refusal.Unless(
            world.Table<Account>().All.All(other => other.ClubId == account.ClubId || other.FacebookId != member.Id),
            ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL
        );
        SetName(
            account,
            message.GetString(NET.RequestSignup.FIRST_NAME) is { Length: > 0 } first ? first : member.FirstName,
            message.GetString(NET.RequestSignup.LAST_NAME) is { Length: > 0 } last ? last : member.LastName
        );
        account.FacebookId = member.Id;
        return member.Id;
    }

    private static void RegisterName(Request request)
    {
        var account = request.World.Table<Account>()[request.ClubId];
        SetName(
            account,
            request.Message.GetString(NET.RequestRegisterName.FIRST_NAME),
            request.Message.GetString(NET.RequestRegisterName.LAST_NAME)
        );
        request.World.Raise(new ManagerRegistered(request, account, AsGuest: true));
    }

    private static void SetName(Account account, string? first, string? last)
    {
        if (first is null || last is null || !Wording.IsName(first) || !Wording.IsName(last))
            throw Refusal.Malformed();
        Refusal.Unless(!Wording.IsProfane(first), NET.ResponseSignup.ResponseCode.FIRST_NAME_PROFANITY_DETECTED);
        Refusal.Unless(!Wording.IsProfane(last), NET.ResponseSignup.ResponseCode.LAST_NAME_PROFANITY_DETECTED);
        (account.FirstName, account.LastName) = (first, last);
    }

    // Only the stand-in social network can be linked: its access token names the member.
    private static void LinkSocialNetwork(Request request)
    {
        var (world, message) = (request.World, request.Message);
        Refusal.Unless(
            message.GetByte(NET.RequestLinkThirdPartyAccount.LOGIN_TYPE) == LoginType.FACEBOOK,
            ResponseCode.INVALID_ACCOUNT_TYPE
        );
        var member =
            SocialNetwork.Holder(world, message.GetString(NET.RequestLinkThirdPartyAccount.ACCESS_TOKEN))
            ?? throw new Refusal(ResponseCode.INVALID_EMAIL_OR_PASSWORD);
        var accounts = world.Table<Account>();
        var account = accounts[request.ClubId];
        Refusal.Unless(
            accounts.All.All(other => other.ClubId == account.ClubId || other.FacebookId != member.Id),
            ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL
        );
        account.FacebookId = member.Id;
        accounts[account.ClubId] = account;
        request.Answer.Add(NET.ResponseLinkThirdPartyAccount.THIRD_PARTY_ID, member.Id);
    }

    private static void Delete(Request request)
    {
        request.World.Table<Account>().Remove(request.ClubId);
        request.World.Raise(new AccountDeleted(request.ClubId));
        LogOut(request.World, request.Session);
    }

    private static void SetLanguage(Request request)
    {
        if (
            request.Session.ClubId is { } clubId
            && request.Message.GetString(NET.RequestUpdateAccountLanguage.LANGUAGE_CODE) is { Length: <= 16 } code
        )
            request.World.Table<Account>()[clubId].Language = code;
    }

    // Every caller is on loopback, so there is one place to suggest.
    private static void SuggestLocation(Request request)
    {
        var place = Place.Current;
        request
            .Answer.Add(NET.ResponseLocationLookup.CITY, place.City)
            .Add(NET.ResponseLocationLookup.TEAM_NAME, FreeClubName(request.World, place))
            .Add(NET.ResponseLocationLookup.COUNTRY_CODE, place.CountryCode);
    }

    // The place with one of its nicknames that no club has yet; once every nickname is taken, a nickname with the
    // first free number after it.
    private static string FreeClubName(World world, Place place)
    {
        var names = place.Nicknames.Select(nickname => $"{place.City} {nickname}").ToArray();
        var free = names.Where(name => !ClubFactory.IsNameTaken(world, name)).ToArray();
        if (free.Length > 0)
            return free[world.Random.Next(free.Length)];
        var stem = names[world.Random.Next(names.Length)];
        var number = 2;
        while (ClubFactory.IsNameTaken(world, $"{stem} {number}"))
            number++;
        return $"{stem} {number}";
    }

    internal sealed record Place(string City, string CountryCode, string[] Nicknames)
    {
        public static Place Current => Balance.Section<Place>("place");
    }
}
