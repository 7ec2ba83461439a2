namespace Frostvane.Client.Services;

/// <summary>The device's vibration motor, which shakes the device once for a short moment.</summary>
public interface IVibration
{
    void Vibrate();
}

/// <summary>The desktop's form: a desktop has no motor to shake, so nothing happens.</summary>
public sealed class NoVibration : IVibration
{
    public void Vibrate() { }
}
