using System.Numerics;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Services;

/// <summary>
/// The second in-game ad service: it places ads into units by itself, in-play units on the arena boards and in-menu
/// units that the player may tap, and tells of each unit that it activated, failed to activate or deactivated.
/// </summary>
public interface IShowcaseAds
{
    bool IsInitialized { get; }

    void SetMainCamera(string cameraName);

    void SetPlatformMode(ShowcasePlatformMode mode);

    void SetSandboxMode(bool on);

    void SetLogs(bool on);

    void Initialize(string? key, ShowcasePlatformMode mode, bool restrictedUserData, ShowcaseUserData userData);

    /// <summary>Starts with the user data only: the key and every other setting come from the service's own settings.</summary>
    void Initialize(ShowcaseUserData userData);

    void SetRestrictedUserData(bool restricted);

    void Register(IShowcaseUnit unit);

    void Unregister(IShowcaseUnit unit);

    /// <summary>The player touched a unit at a position from (0, 0) top left to (1, 1) bottom right.</summary>
    void Interact(string unitId, Vector2 position);

    event Action<string>? UnitActivated;

    event Action<string>? UnitActivationFailed;

    event Action<string>? UnitDeactivated;
}

public enum ShowcasePlatformMode
{
    Mobile,
    Desktop,
}

public enum ShowcaseAgeSegment
{
    Unspecified,
}

public enum ShowcaseGender
{
    Unspecified,
}

public sealed record ShowcaseUserData(ShowcaseAgeSegment AgeSegment, ShowcaseGender Gender);

public enum ShowcaseUnitKind
{
    InPlay,
    InMenu,
}

/// <summary>A unit of the second in-game ad service: the service puts its pictures on it.</summary>
public interface IShowcaseUnit
{
    string UnitId { get; }

    ShowcaseUnitKind Kind { get; }

    /// <summary>Whether the unit is switched on and on screen; only such units get ads.</summary>
    bool IsLive { get; }

    /// <summary>The ad's picture, or none when the unit has no ad.</summary>
    Picture? Material { get; }

    void ApplyAd(Picture? picture);
}
