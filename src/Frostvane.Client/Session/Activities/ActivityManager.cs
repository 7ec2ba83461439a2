namespace Frostvane.Client.Session.Activities;

/// <summary>What the player is doing right now, as named activities, so that one part of the client can ask whether
/// another screen is open on a given object.</summary>
public sealed class ActivityManager
{
    private readonly List<Activity> activities = [];

    public void AddActivity(Activity activity)
    {
        if (!HasActivity(activity))
            activities.Add(activity);
    }

    public bool HasActivity(Activity activity) => activities.Exists(listed => listed.IsSameAs(activity));

    public void RemoveActivity(Activity activity)
    {
        var index = activities.FindIndex(listed => listed.IsSameAs(activity));
        if (index >= 0)
            activities.RemoveAt(index);
    }
}
