namespace Frostvane.LocalServer.Unfinished;

/// <summary>How a request that no feature serves yet is answered.</summary>
internal enum Stand
{
    /// <summary>A question: success with nothing in it, as for a club that has none of what is asked.</summary>
    Nothing,

    /// <summary>A change: refused as unavailable, so that the client books nothing and the world stays as it is.</summary>
    Unavailable,
}
