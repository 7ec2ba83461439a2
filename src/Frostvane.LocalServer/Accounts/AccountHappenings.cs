using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Accounts;

/// <summary>A new manager asks for a club: create it from the request under the account's id, or refuse.</summary>
public sealed record ClubFounding(Request Request, Account Account);

/// <summary>A login has succeeded: add balance values and other state to its answer.</summary>
public sealed record LoginAnswering(Request Request, Account Account);

/// <summary>A manager has given a name, as a guest or with a full sign-up; the answer is still open.</summary>
public sealed record ManagerRegistered(Request Request, Account Account, bool AsGuest);

/// <summary>An account is gone: forget whatever belongs to its club.</summary>
public sealed record AccountDeleted(string ClubId);
