namespace Frostvane.Protocol.Arithmetic;

/// <summary>Integer arithmetic.</summary>
public static class Math
{
    /// <summary>Wraps on overflow; an exponent below 1 gives 1.</summary>
    public static int Pow(int @base, int exponent)
    {
        var result = 1;
        for (; exponent > 0; exponent--)
            result = unchecked(result * @base);
        return result;
    }
}
