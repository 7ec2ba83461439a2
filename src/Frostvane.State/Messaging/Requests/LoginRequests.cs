using AppleKey = Frostvane.Protocol.Identifiers.NET.RequestThirdPartyLogin;
using ClubKey = Frostvane.Protocol.Identifiers.NET.RequestTempSignup;
using LoginKey = Frostvane.Protocol.Identifiers.NET.RequestLogin;
using SignupKey = Frostvane.Protocol.Identifiers.NET.RequestSignup;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests that create an account and log in. A login reports through the hub's authentication event.</summary>
public static class LoginRequests
{
    private static readonly TimeSpan SignupLimit = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan RegisterNameLimit = TimeSpan.FromSeconds(30);

    private static TimeSpan LoginLimit => TimeSpan.FromMilliseconds(MessageManager.LoginTimeoutMilliseconds);

    public static void RequestTempTeamSignup(
        string teamName,
        byte badgeType,
        byte badgeMotive,
        string jerseyColor1,
        string jerseyColor2,
        string jerseyColor3,
        byte region,
        Action<byte>? callback
    )
    {
        // The guest identity is adopted before the answer, so that a lost answer still leaves a way to log in.
        var account = DataCollection.Account;
        account.Username = account.Email = account.UserGeneratedTemporaryRegistrationEmail;
        account.SessionToken = account.UserGeneratedTemporaryRegistrationSessionToken;
        account.LoginType = LoginType.EMAIL;
        new BLXDatabase(ClientRequests.TEMP_SIGNUP)
            .Add(ClubKey.TEAM_NAME, teamName)
            .Add(ClubKey.BADGE_TYPE, badgeType)
            .Add(ClubKey.BADGE_MOTIVE_TYPE, badgeMotive)
            .Add(ClubKey.JERSEY_COLOR1, jerseyColor1)
            .Add(ClubKey.JERSEY_COLOR2, jerseyColor2)
            .Add(ClubKey.JERSEY_COLOR3, jerseyColor3)
            .Add(ClubKey.LOCATION, region)
            .AddIfSet(ClubKey.USER_GENERATED_TEMP_EMAIL, account.Email)
            .AddIfSet(ClubKey.USER_GENERATED_SESSION_TOKEN, account.SessionToken)
            .Send(ServerMessageType.TEMP_SIGNUP, CreateTempSignupResponseData(callback), requireAuthentication: false);
    }

    public static void RequestEmailSignup(
        string password,
        string firstname,
        string lastname,
        string email,
        byte location,
        string? favouriteTeam,
        string? voucherCode,
        Action<byte>? callback
    ) =>
        new BLXDatabase(ClientRequests.SIGNUP)
            .Add(SignupKey.EMAIL, email)
            .Add(SignupKey.FIRST_NAME, firstname)
            .Add(SignupKey.LAST_NAME, lastname)
            .Add(SignupKey.LOCATION, location)
            .Add(SignupKey.LOGIN_TYPE, LoginType.EMAIL)
            .Add(SignupKey.PASSWORD, password)
            .AddIfSet(SignupKey.VOUCHER_CODE, voucherCode)
            .Send(ServerMessageType.SIGNUP, CreateSignupResponseData(firstname, lastname, callback));

    public static void RequestThirdPartyAccountSignup(
        string? accessToken,
        string? firstName,
        string? lastName,
        byte location,
        string? voucherCode,
        string? idToken,
        byte loginType,
        Action<byte>? callback
    ) =>
        new BLXDatabase(ClientRequests.SIGNUP)
            .Add(SignupKey.ACCESS_TOKEN, accessToken)
            .Add(SignupKey.LOGIN_TYPE, loginType)
            .Add(SignupKey.FIRST_NAME, firstName)
            .Add(SignupKey.LAST_NAME, lastName)
            .Add(SignupKey.ID_TOKEN, idToken)
            .AddIfSet(SignupKey.VOUCHER_CODE, voucherCode)
            .Send(ServerMessageType.SIGNUP, CreateSignupResponseData(firstName, lastName, callback));

    public static void RequestFacebookSignup(
        string facebookAccessToken,
        string? firstName,
        string? lastName,
        byte location,
        string? voucherCode,
        Action<byte>? callback
    ) =>
        RequestThirdPartyAccountSignup(
            facebookAccessToken,
            firstName,
            lastName,
            location,
            voucherCode,
            null,
            LoginType.FACEBOOK,
            callback
        );

    public static void RequestHuaweiIDSignup(
        string huaweiAccessToken,
        string idToken,
        byte location,
        string? voucherCode,
        Action<byte>? callback
    ) =>
        RequestThirdPartyAccountSignup(
            huaweiAccessToken,
            null,
            null,
            location,
            voucherCode,
            idToken,
            LoginType.HUAWEI,
            callback
        );

    public static void RequestAppleSignup(
        string identityToken,
        string? userId,
        string? firstName,
        string? lastName,
        byte location,
        string? voucherCode,
        string? email,
        Action<byte>? callback
    ) =>
        RequestThirdPartyAccountSignup(
            null,
            firstName,
            lastName,
            location,
            voucherCode,
            identityToken,
            LoginType.APPLE,
            callback
        );

    public static Task<byte> RequestAppleSignupAsync(
        string identityToken,
        string? userId,
        string? firstName,
        string? lastName,
        byte location,
        string? voucherCode,
        string? email
    ) =>
        Sending.CodeAsync(done =>
            RequestAppleSignup(identityToken, userId, firstName, lastName, location, voucherCode, email, done)
        );

    public static void RequestRegisterName(string firstname, string lastname, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.REGISTER_NAME)
            .Add(NET.RequestRegisterName.FIRST_NAME, firstname)
            .Add(NET.RequestRegisterName.LAST_NAME, lastname)
            .Send(ServerMessageType.REGISTER_NAME, CreateRegisterNameResponseData(firstname, lastname, callback));

    public static void RequestEmailPasswordLogin(string email, string password) =>
        LogIn(LoginType.EMAIL, email, password, AuthenticationType.PASSWORD);

    public static void RequestEmailSessionLogin(string email, string session) =>
        LogIn(LoginType.EMAIL, email, session, AuthenticationType.SESSION_TOKEN);

    public static void RequestFacebookIDLogin(string facebookID, string sessionToken) =>
        LogIn(LoginType.FACEBOOK, facebookID, sessionToken);

    public static void RequestFacebookAccessTokenLogin(string facebookAccessToken) =>
        LogInWithToken(LoginType.FACEBOOK, facebookAccessToken);

    public static void RequestHuaweiSessionTokenLogin(string huaweiID, string sessionToken) =>
        LogIn(LoginType.HUAWEI, huaweiID, sessionToken);

    public static void RequestHuaweiAuthorizationTokenLogin(string authorizationToken) =>
        LogInWithToken(LoginType.HUAWEI, authorizationToken);

    public static void RequestAppleSessionTokenLogin(string appleId, string sessionToken) =>
        LogIn(LoginType.APPLE, appleId, sessionToken);

    public static void RequestAppleIDLogin(string identityToken) => LogInWithToken(LoginType.APPLE, identityToken);

    public static void RequestAppleIDThirdPartyLogin(string identityToken, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.THIRD_PARTY_LOGIN)
            .Add(AppleKey.PLATFORM, Platform.IOS)
            .Add(AppleKey.IDENTITY_TOKEN, identityToken)
            .Send(
                ServerMessageType.THIRD_PARTY_LOGIN,
                Sending.Pending(callback, "AppleID Login").ExpiringIn(LoginLimit),
                requireAuthentication: false
            );

    public static Task<byte> RequestAppleIDThirdPartyLoginAsync(string identityToken) =>
        Sending.CodeAsync(done => RequestAppleIDThirdPartyLogin(identityToken, done));

    public static void RequestAppleIDThirdPartyLogin(
        string? appleID,
        string identityToken,
        string? authorizationCode,
        string? firstname,
        string? lastname,
        string? email,
        Action<byte>? callback
    ) =>
        new BLXDatabase(ClientRequests.THIRD_PARTY_LOGIN)
            .Add(AppleKey.PLATFORM, Platform.IOS)
            .Add(AppleKey.PLATFORM_ID, appleID)
            .Add(AppleKey.IDENTITY_TOKEN, identityToken)
            .Add(AppleKey.AUTHORIZATION_CODE, authorizationCode)
            .Add(AppleKey.FIRST_NAME, firstname)
            .Add(AppleKey.LAST_NAME, lastname)
            .Add(AppleKey.EMAIL, email)
            .Send(
                ServerMessageType.THIRD_PARTY_LOGIN,
                Sending.Pending(callback, "AppleID Login"),
                requireAuthentication: false
            );

    public static Task<byte> RequestAppleIDThirdPartyLoginAsync(
        string? appleID,
        string identityToken,
        string? authorizationCode,
        string? firstname,
        string? lastname,
        string? email
    ) =>
        Sending.CodeAsync(done =>
            RequestAppleIDThirdPartyLogin(appleID, identityToken, authorizationCode, firstname, lastname, email, done)
        );

    // Whatever the kind of login, the id travels as the e-mail and the session token as the password.
    private static void LogIn(byte loginType, string identity, string secret, byte? authenticationType = null)
    {
        var message = new BLXDatabase(ClientRequests.LOGIN)
            .Add(LoginKey.LOGIN_TYPE, loginType)
            .Add(LoginKey.EMAIL, identity)
            .Add(LoginKey.PASSWORD, secret);
        if (authenticationType is { } type)
            message.Add(LoginKey.AUTHENTICATION_TYPE, type);
        Authenticate(message, CreateLoginResponseData(loginType, null));
    }

    private static void LogInWithToken(byte loginType, string token)
    {
        var request = CreateLoginResponseData(loginType, null);
        if (loginType == LoginType.APPLE)
            request.With("appleIdentityToken", token);
        Authenticate(
            new BLXDatabase(ClientRequests.LOGIN)
                .Add(LoginKey.LOGIN_TYPE, loginType)
                .Add(LoginKey.USER_ACCESS_TOKEN, token),
            request
        );
    }

    private static void Authenticate(BLXDatabase message, ResponseData request)
    {
        MessageManager.AddResponseData(ServerMessageType.LOGIN, request);
        MessageManager.SendAuthenticationMessage(message);
    }

    private static ResponseData CreateTempSignupResponseData(Action<byte>? callback) =>
        Sending.Pending(callback, "TempSignup").ExpiringIn(SignupLimit);

    private static ResponseData CreateSignupResponseData(string? firstname, string? lastname, Action<byte>? callback) =>
        Sending
            .Pending(callback, "Signup")
            .With("firstname", firstname)
            .With("lastname", lastname)
            .ExpiringIn(SignupLimit);

    private static ResponseData CreateRegisterNameResponseData(
        string firstname,
        string lastname,
        Action<byte>? callback
    ) =>
        Sending
            .Pending(callback, "Register Name")
            .With("firstname", firstname)
            .With("lastname", lastname)
            .ExpiringIn(RegisterNameLimit);

    private static ResponseData CreateLoginResponseData(byte loginType, Action<byte>? callback) =>
        Sending.Pending(callback, "Login").With("loginType", loginType).ExpiringIn(LoginLimit);
}
