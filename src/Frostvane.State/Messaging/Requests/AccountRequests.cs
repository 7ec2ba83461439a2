/*
 * Builds and sends the messages for sign-up, account linking, recovery, vouchers, rewards and
 * location lookup. A request is a BLXDatabase opened with a client request code, filled with
 * fields and sent along with the server message type that answers it, a callback and often a lock
 * text. Sending.Pending takes over the callback where extra values must stay with the request or
 * where it goes out without authentication. The Task-returning methods wrap the same callback path
 * through Sending, while the device token and language updates go straight to MessageManager with
 * no callback.
 */
namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about the user's account.</summary>
public static class AccountRequests
{
    public static void RequestClaimManagerLevelUpReward(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.CLAIM_MANAGER_LEVEL_UP_REWARD).Send(
            ServerMessageType.MANAGER_LEVEL_UP,
            callback,
            "Manager level up"
        );

    public static void RequestChooseTeamCountry(byte location, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS)
            .Add(NET.RequestSignupDraftTeam.LOCATION, location)
            .Send(ServerMessageType.SIGN_UP_DRAFT_TEAM_PLAYERS, callback, "Draft players");

    /// <summary>
    /// The shared path of the Facebook and Huawei methods, which differ only in the login type they
    /// pass. That type is both sent and kept with the pending request, so the code that handles the
    /// answer has it without reading it from the server's message.
    /// </summary>
    public static void RequestLinkThirdPartyToAccount(
        string authorizationCode,
        string? tokenUserID,
        byte loginType,
        Action<byte>? callback
    ) =>
        new BLXDatabase(ClientRequests.LINK_THIRD_PARTY_ACCOUNT)
            .Add(NET.RequestLinkThirdPartyAccount.ACCESS_TOKEN, authorizationCode)
            .Add(NET.RequestLinkThirdPartyAccount.LOGIN_TYPE, loginType)
            .Send(
                ServerMessageType.LINK_THIRD_PARTY_ACCOUNT,
                Sending.Pending(callback, "Linking account").With("loginType", loginType)
            );

    public static void RequestLinkFacebookToAccount(
        string userAccessToken,
        string? tokenUserID,
        Action<byte>? callback
    ) => RequestLinkThirdPartyToAccount(userAccessToken, tokenUserID, LoginType.FACEBOOK, callback);

    public static void RequestLinkHuaweiToAccount(
        string userAccessToken,
        string? tokenUserID,
        Action<byte>? callback
    ) => RequestLinkThirdPartyToAccount(userAccessToken, tokenUserID, LoginType.HUAWEI, callback);

    public static void RequestClaimSkillAverageAllTimeHighReward(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.CLAIM_SKILL_AVG_ATH).Send(
            ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM,
            callback,
            "All time high reward"
        );

    public static void RequestValidateVoucherCode(string voucherCode, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.VALIDATE_VOUCHER)
            .Add(NET.RequestValidateVoucher.VOUCHER_CODE, voucherCode)
            .Send(ServerMessageType.VALIDATE_VOUCHER, callback, "Validate voucher");

    /// <summary>
    /// Someone recovering an account cannot log in yet, so this request and the password reset must
    /// go out without authentication. The code asked for here is the one that RequestPasswordReset
    /// sends back with the new password.
    /// </summary>
    public static void RequestConfirmRecoveryCode(string email, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.RECOVERY_CODE)
            .Add(NET.RequestRecoveryCode.EMAIL, email)
            .Send(
                ServerMessageType.RECOVERY_CODE,
                Sending.Pending(callback, "Recovery code"),
                requireAuthentication: false
            );

    /// <summary>
    /// Both arguments are strings, so swapping them still compiles: the recovery code comes first,
    /// the new password second.
    /// </summary>
    public static void RequestPasswordReset(string reqCode, string password, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.NEW_PASSWORD)
            .Add(NET.RequestNewPassword.RECOVERY_CODE, reqCode)
            .Add(NET.RequestNewPassword.PASSWORD, password)
            .Send(
                ServerMessageType.NEW_PASSWORD,
                Sending.Pending(callback, "Password reset"),
                requireAuthentication: false
            );

    public static void RequestClaimSeasonReward(
        IReadOnlyCollection<GameModeSummaryData> gameModeSummaries,
        Action<byte>? callback
    )
    {
        // Copied into a list because it is used twice, for the empty check and for the message,
        // and the filter should run once.
        var unclaimed = gameModeSummaries.Where(summary => !summary.Claimed).ToList();
        if (unclaimed.Count == 0)
        {
            // With nothing left to claim, no message is sent and the callback runs before this
            // method returns. Callers must be ready for an answer that arrives synchronously.
            callback?.Invoke(ResponseCode.UNAVAILABLE);
            return;
        }
        // Only the match types of unclaimed summaries are sent, one object for each. The pending
        // request keeps the whole collection: with three summaries of which one is claimed, two
        // objects go out and all three stay attached.
        new BLXDatabase(ClientRequests.SEASON_REWARD)
            .AddObjects(
                NET.RequestClaimSeasonReward.MATCH_TYPE_ARRAY,
                unclaimed,
                (entry, summary) => entry.Add(NET.BaseClass.MatchTypeArrayObject.MATCH_TYPE, summary.MatchType)
            )
            .Send(
                ServerMessageType.SEASON_REWARD,
                Sending.Pending(callback, "Season reward").With("gameModeSummaries", gameModeSummaries)
            );
    }

    /// <summary>
    /// Runs in up to three steps: known location data ends it at once with success, otherwise the
    /// device's address is looked up, and then the server is asked to locate that address. The
    /// returned code is the server's only when the last step is reached.
    /// </summary>
    public static async Task<byte> RequestLocationDataAsync()
    {
        if (DataCollection.Account.HasLocationData)
            return ResponseCode.SUCCEEDED;
        var (code, address) = await LocationService.GetIPAsync();
        // Whatever code the address lookup failed with, the caller sees FAILED. The address must
        // not be used before this check.
        if (code != ResponseCode.SUCCEEDED)
            return ResponseCode.FAILED;
        return await Sending.CodeAsync(done =>
            new BLXDatabase(ClientRequests.LOCATION_LOOKUP)
                .Add(NET.RequestLocationLookup.IPV4, address)
                .Send(ServerMessageType.LOCATION_LOOKUP, Sending.Pending(done), requireAuthentication: false)
        );
    }

    /// <summary>
    /// The callback runs once, after the lookup has finished. If the lookup throws, the callback is
    /// skipped and the exception stays in the returned task, so a caller that does not await it
    /// will not notice.
    /// </summary>
    public static async Task RequestLocationDataAsync(Action<byte> callback) =>
        callback(await RequestLocationDataAsync());

    public static void RequestClaimVoucher(string voucherCode, Action<byte, List<Reward>?>? callback) =>
        new BLXDatabase(ClientRequests.CLAIM_VOUCHER)
            .Add(NET.ClaimVoucherRequest.VOUCHER_CODE, voucherCode)
            .Send(ServerMessageType.CLAIM_VOUCHER, callback, "Claim voucher");

    /// <summary>
    /// Passes the task's completion as the callback of RequestClaimVoucher, so both forms send the
    /// same message. The list may be null, so look at the code first.
    /// </summary>
    public static Task<(byte Code, List<Reward>? Value)> RequestClaimVoucherAsync(string voucherCode) =>
        Sending.ResultAsync<List<Reward>?>(done => RequestClaimVoucher(voucherCode, done));

    /// <summary>
    /// Sent without a callback, so the caller does not learn from here whether the server took the
    /// token. UpdateAccountLanguage works the same way.
    /// </summary>
    public static void UpdateBackendDeviceToken(string deviceToken) =>
        MessageManager.SendMessage(
            new BLXDatabase(ClientRequests.UPDATE_BACKEND_DEVICE_TOKEN).Add(
                NET.RequestUpdateBackendDeviceToken.TOKEN,
                deviceToken
            ),
            false
        );

    public static void UpdateAccountLanguage(string languageCode) =>
        MessageManager.SendMessage(
            new BLXDatabase(ClientRequests.UPDATE_ACCOUNT_LANGUAGE).Add(
                NET.RequestUpdateAccountLanguage.LANGUAGE_CODE,
                languageCode
            ),
            false
        );

    public static Task<byte> RequestDeleteAccountAsync() =>
        Sending.CodeAsync(done =>
            new BLXDatabase(ClientRequests.DELETE_ACCOUNT).SendNumbered(
                ServerMessageType.DELETE_ACCOUNT,
                done,
                "DELETE ACCOUNT"
            )
        );
}
