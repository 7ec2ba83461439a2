namespace Frostvane.State.Tests.World;

/// <summary>Adds what the tests of wallet, inventory and awaitable requests share.</summary>
public abstract class WorldTest : StateTest
{
    // Code that awaits a request resumes inside its answer, so that a test can look at the result at once.
    protected WorldTest() => SynchronizationContext.SetSynchronizationContext(new InlineContext());

    protected static (long Cash, long Coins) Wallet => (DataCollection.Account.Cash, DataCollection.Account.Coins);

    protected static T Done<T>(Task<T> task)
    {
        // Of several callers awaiting one answer, only the first resumes inside it.
        Assert.True(task.Wait(TimeSpan.FromSeconds(5)));
        return task.Result;
    }

    protected static ItemData Hold(byte type, ushort subType, long value)
    {
        var item = new ItemData
        {
            Type = type,
            SubType = subType,
            Value = value,
        };
        DataCollection.Inventory.AddItem(item);
        return item;
    }

    protected static void Money(IBLXContainer reward, byte type, int amount) =>
        reward
            .Add(new BLXByte(NET.Rewards.Reward.REWARD_TYPE, type))
            .Add(new BLXInt32(NET.Rewards.Reward.REWARD_AMOUNT, amount));

    private sealed class InlineContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => callback(state);
    }
}
