using Frostvane.Client.Features.Ads.Sponsors;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Net;

namespace Frostvane.Client.Services;

/// <summary>
/// The desktop's first in-game ad service: each stream gets the next made-up advertiser's board a moment after it
/// asks, and all surfaces of the stream show it. Nothing leaves the machine.
/// </summary>
public sealed class LocalSignageAds : ISignageAds
{
    private readonly Dictionary<string, Channel> channels = [];

    /// <summary>How long a request takes to bring its picture.</summary>
    public TimeSpan FillDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>While false, requests end without a picture, as when the service has no ads to give.</summary>
    public bool Fills { get; set; } = true;

    public bool Stopped { get; private set; }

    public string? UserId { get; private set; }

    public bool DataProcessingConsent { get; private set; }

    public string Language { get; private set; } = "";

    public string CameraName { get; private set; } = "";

    public void SetUserInfo(string? publisherUserId) => UserId = publisherUserId;

    public void SetDataProcessingConsent(bool consent) => DataProcessingConsent = consent;

    public void SetApplicationLanguage(string languageCode) => Language = languageCode;

    public void SetMainCameraName(string cameraName) => CameraName = cameraName;

    public ISignageAdRequest RequestAds(string adUnitId)
    {
        var request = new Request();
        _ = FillAsync(ChannelOf(adUnitId), request);
        return request;
    }

    public void StopAdSystem() => Stopped = true;

    public void GameplayStarted() { }

    public void GameplayEnded() { }

    public void Attach(ISignageSurface surface)
    {
        var channel = ChannelOf(surface.Stream.AdUnitId);
        channel.Fallback ??= surface.Stream.FallbackTexture;
        if (!channel.Surfaces.Contains(surface))
            channel.Surfaces.Add(surface);
        if (surface.NotifyOnEnable)
            surface.OnAdChanged(channel.Current ?? channel.Fallback, Colour.Black);
    }

    public void Detach(ISignageSurface surface) => ChannelOf(surface.Stream.AdUnitId).Surfaces.Remove(surface);

    /// <summary>The picture that the stream shows now; none before its first ad.</summary>
    public Picture? CurrentOf(string adUnitId) => ChannelOf(adUnitId).Current;

    private Channel ChannelOf(string adUnitId)
    {
        if (!channels.TryGetValue(adUnitId, out var channel))
        {
            // Streams start at different advertisers, so that neighbouring boards differ.
            channel = channels[adUnitId] = new Channel { Turn = channels.Count * 2 };
        }
        return channel;
    }

    private async Task FillAsync(Channel channel, Request request)
    {
        await Ambient.Delay(FillDelay);
        if (!Stopped && Fills)
        {
            var sponsor = AdSponsor.All[channel.Turn++ % AdSponsor.All.Count];
            channel.Current = AdCreatives.Board(sponsor);
            foreach (var surface in channel.Surfaces.ToList())
                surface.OnAdChanged(channel.Current, Colour.Black);
        }
        request.IsDone = true;
    }

    private sealed class Channel
    {
        public List<ISignageSurface> Surfaces { get; } = [];
        public Picture? Current { get; set; }
        public Picture? Fallback { get; set; }
        public int Turn { get; set; }
    }

    private sealed class Request : ISignageAdRequest
    {
        public bool IsDone { get; set; }
    }
}
