namespace Frostvane.Protocol.Codes;

/// <summary>Where a rewarded advertisement is offered.</summary>
public static class AdvertisementCategory
{
    public const byte POST_GAME = 1;
}
