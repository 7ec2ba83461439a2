namespace Frostvane.Client.Legacy.Messaging;

/// <summary>A manager of one kind of request, set up once when the network manager first hands it out.</summary>
public interface IMessageManager
{
    void Init();
}
