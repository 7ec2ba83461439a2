/*
 * Sends the older sign-up, voucher, team sign-up and account-link requests, each through a message
 * manager that is built together with the object. A send method copies its container or argument
 * into numbered fields of a BLXDatabase and hands that to the manager with the callback and this
 * object as sender. The two sign-up variants share one manager and one request identifier and
 * differ only in the fields they fill. A team sign-up can take two steps: AttemptTempTeamSignup
 * stores the container with its callback, and SendTempTeamSignupRequest later sends a container
 * given to it.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older sign-up, voucher, team sign-up and account-link requests.</summary>
public sealed class RegistrationManager : IMessageManager
{
    public BaseMessageManager SignupManager { get; } = Coded(ClientRequests.SIGNUP);
    public BaseMessageManager VoucherManager { get; } = Coded(ClientRequests.VALIDATE_VOUCHER);
    public BaseMessageManager TempSignupManager { get; } = Coded(ClientRequests.TEMP_SIGNUP);
    public BaseMessageManager LinkManager { get; } = Coded(ClientRequests.LINK_THIRD_PARTY_ACCOUNT);

    /// <summary>The team sign-up kept by <see cref="AttemptTempTeamSignup"/>, with its callback.</summary>
    public TempSignupContainer? SignupData { get; private set; }

    public void Init() { }

    /// <summary>
    /// Identifies the user by e-mail in field 1 and password in field 6; field 7, which carries the
    /// access token in AttemptFbSignup, is not set. An empty voucher code is handed over as null,
    /// not as empty text.
    /// </summary>
    public void AttemptSignup(RegistrationContainer container, Action<BLXDatabase?, byte>? callback) =>
        SignupManager.SendRequest(
            new BLXDatabase(ClientRequests.SIGNUP)
                .Add(0, container.LoginType)
                .Add(1, container.Email)
                .Add(3, container.FirstName)
                .Add(4, container.LastName)
                .Add(5, container.Location)
                .Add(6, container.Password)
                .Add(8, string.IsNullOrEmpty(container.VoucherCode) ? null : container.VoucherCode),
            callback,
            false,
            this
        );

    /// <summary>
    /// Uses the same request and manager as AttemptSignup, with the access token in field 7 in
    /// place of e-mail and password. The field numbers the two have in common must keep the same
    /// meaning in both.
    /// </summary>
    public void AttemptFbSignup(FacebookRegistrationContainer container, Action<BLXDatabase?, byte>? callback) =>
        SignupManager.SendRequest(
            new BLXDatabase(ClientRequests.SIGNUP)
                .Add(0, container.LoginType)
                .Add(3, container.FirstName)
                .Add(4, container.LastName)
                .Add(5, container.Location)
                .Add(7, container.UserAccessToken)
                .Add(8, string.IsNullOrEmpty(container.VoucherCode) ? null : container.VoucherCode),
            callback,
            false,
            this
        );

    public void ValidateVoucherCode(string voucherCode, Action<BLXDatabase?, byte>? callback) =>
        VoucherManager.SendRequest(
            new BLXDatabase(ClientRequests.VALIDATE_VOUCHER).Add(1, voucherCode),
            callback,
            false,
            this
        );

    /// <summary>
    /// Takes no callback argument: the one in the container is used, so it has to be set
    /// beforehand, by AttemptTempTeamSignup or by the caller. It is null by default.
    /// </summary>
    public void SendTempTeamSignupRequest(TempSignupContainer container) =>
        TempSignupManager.SendRequest(
            new BLXDatabase(ClientRequests.TEMP_SIGNUP)
                .Add(0, container.TeamName)
                .Add(1, (byte)container.BadgeType)
                .Add(2, (byte)container.BadgeMotive)
                .Add(3, container.JerseyColor1)
                .Add(4, container.JerseyColor2)
                .Add(5, container.JerseyColor3)
                .Add(6, container.Region),
            container.Callback,
            false,
            this
        );

    /// <summary>Builds nothing: it keeps the container, with the callback in it.</summary>
    public void AttemptTempTeamSignup(TempSignupContainer container, Action<BLXDatabase?, byte>? callback)
    {
        // Overwrites a callback the container already had, even with null. The container itself is
        // kept, not a copy, so later changes to it show through SignupData until the next call
        // replaces it.
        container.Callback = callback;
        SignupData = container;
    }

    public void SendLinkFacebookToAccountRequest(string userAccessToken, Action<BLXDatabase?, byte>? callback) =>
        LinkManager.SendRequest(
            new BLXDatabase(ClientRequests.LINK_THIRD_PARTY_ACCOUNT).Add(1, userAccessToken),
            callback,
            false,
            this
        );

    /// <summary>
    /// Static because the property initializers above call it, and those run before an instance
    /// method could be used.
    /// </summary>
    private static BaseMessageManager Coded(ushort request) => new(request, NET.Default.RESPONSE_CODE);

    /// <summary>An e-mail sign-up.</summary>
    public sealed class RegistrationContainer
    {
        public string Password { get; set; } = "";
        public string FirstName { get; set; } = "";
        public string LastName { get; set; } = "";
        public string Email { get; set; } = "";
        public byte Location { get; set; }
        public byte LoginType { get; set; }
        public string FavouriteTeam { get; set; } = "";
        /// <summary>
        /// Empty means no voucher; the send methods turn it into null for field 8.
        /// </summary>
        public string VoucherCode { get; set; } = "";
    }

    /// <summary>A sign-up through the social network.</summary>
    public sealed class FacebookRegistrationContainer
    {
        public string FirstName { get; set; } = "";
        public string LastName { get; set; } = "";
        public string Id { get; set; } = "";
        public byte Location { get; set; }
        public byte LoginType { get; set; }
        public string FavouriteTeam { get; set; } = "";
        public string UserAccessToken { get; set; } = "";
        public string VoucherCode { get; set; } = "";
    }

    /// <summary>A club founded before its manager registers.</summary>
    public sealed class TempSignupContainer
    {
        public string TeamName { get; set; } = "";
        public string JerseyColor1 { get; set; } = "";
        public string JerseyColor2 { get; set; } = "";
        public string JerseyColor3 { get; set; } = "";
        /// <summary>
        /// Held as an int but cast to a byte when sent, as is BadgeMotive, so both must stay within
        /// 0 to 255: in an unchecked context 300 would go out as 44.
        /// </summary>
        public int BadgeType { get; set; }
        public int BadgeMotive { get; set; }
        public byte Region { get; set; }
        public Action<BLXDatabase?, byte>? Callback { get; set; }
        public BLXDatabase? Message { get; set; }
        public byte ResponseCode { get; set; }
    }
}
