namespace Frostvane.Protocol.Rules;

/// <summary>One reason why two neighbours play well together.</summary>
public class Chemistry(byte type)
{
    public byte Type { get; } = type;
    public bool IsActive { get; set; } = true;
}
