/*
 * Builds the login bytes on demand for the connection, which receives this method as its
 * authenticator in SetupConnection. The stored account's login type decides which identity and
 * secret go into the message. Nothing is sent or changed here.
 */
using Login = Frostvane.Protocol.Identifiers.NET.RequestLogin;

namespace Frostvane.State.Messaging;

public static partial class MessageManager
{
    /// <summary>The login message for the stored account, or null without credentials. Runs on the connection's thread.</summary>
    public static byte[]? GetAuthenticationMessage()
    {
        var account = DataCollection.Account;
        var login = new BLXDatabase(ClientRequests.LOGIN);
        // A login type outside these four yields the bare login message without fields, whereas a
        // listed type that lacks its credentials yields null.
        var message = account.LoginType switch
        {
            LoginType.EMAIL => WithSession(account.Email, AuthenticationType.SESSION_TOKEN),
            LoginType.FACEBOOK => WithSession(account.FacebookID),
            LoginType.HUAWEI => WithSession(account.HuaweiID),
            LoginType.APPLE => WithAppleToken(account.AppleIdentityToken),
            _ => login,
        };
        return message?.GetBytes();

        // The identity travels in the EMAIL field even when it is a Facebook or Huawei ID, and the
        // session token in PASSWORD.
        BLXDatabase? WithSession(string? identity, byte? authenticationType = null) =>
            string.IsNullOrEmpty(identity) || account.SessionToken is not { Length: > 0 } session
                ? null
                : login
                    .Add(Login.LOGIN_TYPE, account.LoginType)
                    .Add(Login.AUTHENTICATION_TYPE, authenticationType)
                    .Add(Login.EMAIL, identity)
                    .Add(Login.PASSWORD, session);

        // Needs no session token: the identity token alone goes into EMAIL.
        BLXDatabase? WithAppleToken(string? identityToken)
        {
            Debug.Log("MessageManager GetAuthenticationMessage: Apple login");
            if (!string.IsNullOrEmpty(identityToken))
                return login.Add(Login.LOGIN_TYPE, LoginType.APPLE).Add(Login.EMAIL, identityToken);
            Debug.Log("MessageManager GetAuthenticationMessage: Apple identityToken is null");
            return null;
        }
    }
}
