namespace Frostvane.LocalServer.Requests;

/// <summary>Thrown by a rule to answer with a failure code; every change that the request made is undone.</summary>
/// <param name="fill">Adds the fields that this refusal has to carry.</param>
public sealed class Refusal(byte code, Action<BLXDatabase>? fill = null) : Exception($"Refused with code {code}.")
{
    public byte Code => code;

    public static void Unless(
        [System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool allowed,
        byte code = ResponseCode.FAILED
    )
    {
        if (!allowed)
            throw new Refusal(code);
    }

    /// <summary>For a field that the request must carry: <c>message.GetString(id) ?? throw Refusal.Malformed()</c>.</summary>
    public static Refusal Malformed() => new(ResponseCode.MALFORMED);

    internal void Fill(BLXDatabase answer) => fill?.Invoke(answer);
}
