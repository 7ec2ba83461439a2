namespace Frostvane.State;

/// <summary>Is told when a <see cref="ListenTarget"/> has changed.</summary>
public interface IListener
{
    void StateUpdate();
}
