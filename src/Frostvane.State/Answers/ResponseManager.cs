namespace Frostvane.State.Answers;

/// <summary>Registers one feature's answer handlers with the message hub.</summary>
public class ResponseManager
{
    protected static void AddResponseConnection(ushort identifier, ResponseHandler responseHandler) =>
        MessageManager.AddResponseHandler(identifier, responseHandler);
}
