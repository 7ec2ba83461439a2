namespace Frostvane.Client.Runtime.Widgets.Devices;

/// <summary>The kinds of device that can have a layout of their own.</summary>
public enum Device
{
    Default = 0,

    /// <summary>A phone whose screen has a notch.</summary>
    iPhoneX = 1,
}
