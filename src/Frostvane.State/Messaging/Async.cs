/*
 * Each overload hands the callback-style call a completion that finishes the returned task; the
 * two-value form packs its pair into a tuple and goes through the one-value form.
 */
namespace Frostvane.State.Messaging;

/// <summary>Turns a call that takes a completion callback into one that can be awaited.</summary>
public static class Async
{
    public static Task CallbackToAsync(Action<Action> callback)
    {
        var completion = new TaskCompletionSource();
        // SetResult throws on a second call, so the callback may complete only once.
        callback(completion.SetResult);
        return completion.Task;
    }

    public static Task<Y> CallbackToAsync<T, Y>(T argument, Action<T, Action<Y>> callback)
    {
        var completion = new TaskCompletionSource<Y>();
        callback(argument, completion.SetResult);
        return completion.Task;
    }

    public static Task<(Y, Z)> CallbackToAsync<T, Y, Z>(T argument, Action<T, Action<Y, Z>> callback) =>
        CallbackToAsync<T, (Y, Z)>(
            argument,
            (value, complete) => callback(value, (first, second) => complete((first, second)))
        );
}
