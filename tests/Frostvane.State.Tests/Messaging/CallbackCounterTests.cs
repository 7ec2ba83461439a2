/*
 * Checks the two callback counters, with and without a value, which gather several answers into
 * one finishing call. The same codes are fed to both, so that they must agree on when to finish
 * and with which code.
 */
namespace Frostvane.State.Tests.Messaging;

public sealed class CallbackCounterTests
{
    /// <summary>
    /// In these rows 7 counts as a success, while 6 and 10 finish at once. With 3 expected, the
    /// codes 7, 10, 7 finish at the second with "10:b", and the last is ignored. An expected count
    /// of 0 or less finishes with the first code.
    /// </summary>
    public static TheoryData<int, byte[], string> Counts =>
        new()
        {
            // Expected callbacks, the codes that arrive, what the finishing callback saw.
            { 2, [7, 7], "7:b" },
            { 2, [7], "" },
            { 2, [6, 7], "6:a" },
            { 3, [7, 10, 7], "10:b" },
            { 0, [7, 7], "7:a" },
            { -1, [6], "6:a" },
        };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_counter_finishes_once_with_the_first_failure_or_the_last_success(
        int expected,
        byte[] codes,
        string finished
    )
    {
        List<string> plain = [];
        List<string> valued = [];
        var counter = new CallbackCounter(expected, code => plain.Add($"{code}"));
        var withValue = new CallbackCounter<string>(expected, (code, value) => valued.Add($"{code}:{value}"));

        for (var i = 0; i < codes.Length; i++)
        {
            counter.ReceivedCallback(codes[i]);
            // The values run a, b, c by position, so the letter shows which callback finished the
            // counter.
            withValue.ReceivedCallback(codes[i], $"{(char)('a' + i)}");
        }

        Assert.Equal(finished is "" ? [] : [finished], valued);
        Assert.Equal(finished is "" ? [] : [finished.Split(':')[0]], plain);
    }

    [Fact]
    public void A_finishing_callback_that_throws_reaches_the_caller_and_leaves_the_counter_open()
    {
        var calls = 0;
        var counter = new CallbackCounter(
            1,
            _ =>
            {
                if (++calls == 1)
                    throw new InvalidOperationException();
            }
        );

        Assert.Throws<InvalidOperationException>(() => counter.ReceivedCallback(ResponseCode.SUCCEEDED));
        // The first call threw and did not count as finished, so this code calls the callback
        // again; the third finds the counter closed. That makes two calls.
        counter.ReceivedCallback(ResponseCode.FAILED);
        counter.ReceivedCallback(ResponseCode.FAILED);

        Assert.Equal(2, calls);
    }
}
