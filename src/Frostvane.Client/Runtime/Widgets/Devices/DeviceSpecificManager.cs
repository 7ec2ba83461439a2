using System.Globalization;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Platform;

namespace Frostvane.Client.Runtime.Widgets.Devices;

/// <summary>Tells the screens which kind of device they are on, so that a notched phone gets its taller bars.</summary>
public sealed class DeviceSpecificManager : Component
{
    public static DeviceSpecificManager? Instance { get; private set; }

    /// <summary>The device of the running stage; <see cref="Device.Default"/> until its manager has been created.</summary>
    public static Device Current =>
        Stage.CurrentOrNull?.Find<DeviceSpecificManager>() is { } manager && manager.IsAlive()
            ? manager.CurrentDevice
            : Device.Default;

    public Device CurrentDevice { get; private set; }

    public List<string> iPhoneNotchDevices { get; } =
    [
        "iPhone10,3",
        "iPhone10,6",
        "iPhone11,2",
        "iPhone11,4",
        "iPhone11,6",
        "iPhone11,8",
        "iPhone12,1",
        "iPhone12,3",
        "iPhone12,5",
        "iPhone13,1",
        "iPhone13,2",
        "iPhone13,3",
        "iPhone13,4",
    ];

    public bool HasIPhoneXNotch(string? deviceModel) =>
        deviceModel is not null
        && (iPhoneNotchDevices.Contains(deviceModel) || IPhoneModel.TryParse(deviceModel)?.HasNotch == true);

    protected override void Awake()
    {
        Instance = this;
        Stage.Provide(this);
        var model = (Stage.Find<DeviceFacts>() ?? new DeviceFacts()).DeviceModel;
        CurrentDevice = HasIPhoneXNotch(model) ? Device.iPhoneX : Device.Default;
    }

    /// <summary>A phone model identifier such as "iPhone12,3": a generation and a variant.</summary>
    public sealed class IPhoneModel(Version version)
    {
        public const string IPHONE_BASE_MODEL = "iPhone";

        private static readonly Version[] withoutNotch = [new(12, 8), new(14, 6)];

        public Version Version { get; } = version;

        public bool HasNotch => Version.Major >= 13 && !withoutNotch.Contains(Version);

        public static IPhoneModel? TryParse(string? identifier)
        {
            if (identifier is null || !identifier.Contains(IPHONE_BASE_MODEL, StringComparison.Ordinal))
            {
                return null;
            }

            // The numbers follow the first six characters, where the name stands in every identifier of the maker.
            var parts =
                identifier.Length > IPHONE_BASE_MODEL.Length ? identifier[IPHONE_BASE_MODEL.Length..].Split(',') : [];
            return
                parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var major)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var minor)
                ? new IPhoneModel(new Version(major, minor))
                : null;
        }
    }
}
