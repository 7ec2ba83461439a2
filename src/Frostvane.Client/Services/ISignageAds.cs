using Frostvane.Engine;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Services;

/// <summary>
/// The first in-game ad service: synchronized ad streams, each named by its ad-unit id, whose surfaces all show the
/// same ad picture. A stream without an ad shows its fallback picture.
/// </summary>
public interface ISignageAds
{
    /// <summary>One user id of the publisher kind (none clears it); gender unspecified, no birth date or place.</summary>
    void SetUserInfo(string? publisherUserId);

    void SetDataProcessingConsent(bool consent);

    void SetApplicationLanguage(string languageCode);

    void SetMainCameraName(string cameraName);

    /// <summary>Asks for new ads on a stream; the surfaces are told of the picture when it is applied.</summary>
    ISignageAdRequest RequestAds(string adUnitId);

    void StopAdSystem();

    /// <summary>Play of a match begins on screen.</summary>
    void GameplayStarted();

    /// <summary>The match that began is no longer on screen.</summary>
    void GameplayEnded();

    /// <summary>Joins a surface to its stream; with <see cref="ISignageSurface.NotifyOnEnable"/> it hears the current picture at once.</summary>
    void Attach(ISignageSurface surface);

    void Detach(ISignageSurface surface);
}

/// <summary>A request of ads for one stream.</summary>
public interface ISignageAdRequest
{
    bool IsDone { get; }
}

/// <summary>A surface on a stream: it is told of every picture applied to the stream.</summary>
public interface ISignageSurface
{
    SignageStream Stream { get; }

    bool NotifyOnEnable { get; }

    /// <summary>The picture now shown (none, or the stream's fallback, when it has no ad) and its background colour.</summary>
    void OnAdChanged(Picture? texture, Colour backgroundColor);
}

/// <summary>A synchronized ad stream: its ad-unit id and the one picture that stands for "no ad".</summary>
public sealed record SignageStream(string AdUnitId, Picture? FallbackTexture);
