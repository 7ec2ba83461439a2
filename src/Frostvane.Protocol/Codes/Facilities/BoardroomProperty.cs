/*
 * Indexes the head office's properties from 0 to 6; sponsor cards and sponsor cash each take two
 * neighbouring codes, minimum before maximum.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The properties of the head office.</summary>
public static class BoardroomProperty
{
    public const byte SPONSOR_DEAL = 0;
    public const byte COACH_SELECTION = 1;
    public const byte COACH_SKILL = 2;
    public const byte SPONSOR_CARDS_MIN = 3;
    public const byte SPONSOR_CARDS_MAX = 4;
    public const byte SPONSOR_CASH_MIN = 5;
    public const byte SPONSOR_CASH_MAX = 6;
}
