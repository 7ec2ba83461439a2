/*
 * Checks how the player's consent to the use of their data is read, asked for and stored, and that
 * the tracking consent is granted without a question. A test first puts a known answer, or none,
 * into the stored settings, then attaches the consent manager to a stage and runs frames so that
 * it can start. After that it calls the manager's static methods and compares their results with
 * the settings. Most tests replace the question with a delegate; the last one goes through the
 * real panels.
 */
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Tests.Registration;

/// <summary>
/// The managers are reached through static methods, so these tests share a collection: xUnit does
/// not run the tests of one collection in parallel.
/// </summary>
[Collection(ClientStatics.Name)]
public class ConsentTests
{
    /// <summary>
    /// The value under this key is the policy version, a bar and the answer's number, where 2 is
    /// authorised and 3 denied: "1.1.0|2".
    /// </summary>
    private const string Key = "user_data_consent";

    /// <summary>
    /// Settles the stored answer before a manager exists. Null removes the key, so that a player
    /// who was never asked can be told from one with an unreadable value.
    /// </summary>
    private static (IdentityStage World, StoredSettings Store) Open(string? stored)
    {
        var world = new IdentityStage();
        var store = world.Driver.Stage.GetOrCreate<StoredSettings>();
        if (stored is null)
            store.DeleteKey(Key);
        else
            store.SetString(Key, stored);
        return (world, store);
    }

    /// <summary>
    /// The policy version is fixed at 1.1.0, so an answer stored with 1.0.0 counts as given to an
    /// older policy. The ask delegate stands in for the panel and is set before the manager is
    /// attached.
    /// </summary>
    private static UserDataUsageConsentManager Start(
        IdentityStage world,
        Func<bool, bool, Task<UserDataUsageConsent>> ask
    )
    {
        var manager = world
            .Screen.Add(new Frostvane.Engine.Nodes.Node("Consent"))
            .Attach(new UserDataUsageConsentManager { PrivacyPolicyVersionString = "1.1.0", AskPlayerAsync = ask });
        // The manager needs a frame to start before a test uses its static methods.
        world.Driver.Frames();
        return manager;
    }

    /// <summary>
    /// A short version is filled up with zeros, so "2" becomes 2.0.0. If the bar is missing or the
    /// version cannot be read, the whole value is dropped: "x.1.0|2" loses its answer too and does
    /// not count as authorised.
    /// </summary>
    [Theory]
    [InlineData(null, UserDataUsageConsent.NOT_DETERMINED, "0.0.0")]
    [InlineData("1.4.0|2", UserDataUsageConsent.AUTHORIZED, "1.4.0")]
    [InlineData("2|3", UserDataUsageConsent.DENIED, "2.0.0")]
    [InlineData("abc", UserDataUsageConsent.NOT_DETERMINED, "0.0.0")]
    [InlineData("1.2.0", UserDataUsageConsent.NOT_DETERMINED, "0.0.0")]
    [InlineData("x.1.0|2", UserDataUsageConsent.NOT_DETERMINED, "0.0.0")]
    public void TheStoredAnswerIsReadWithItsPolicyVersion(string? stored, UserDataUsageConsent consent, string version)
    {
        // Opened just for the stored value; the container finds the settings by itself.
        _ = Open(stored);
        var container = new UserDataUsageConsentStoredSettingsContainer();
        container.LoadFromStoredSettings();
        Assert.Equal((consent, version), (container.Consent, container.Version.ToString()));
    }

    [Fact]
    public async Task ANewPolicyAsksAgainOnceForEveryoneAndStoresTheAnswerWithIt()
    {
        var (world, store) = Open("1.0.0|2");
        var asked = 0;
        // Left unanswered for now, so that the three calls below overlap while one question is
        // open.
        var answer = new TaskCompletionSource<UserDataUsageConsent>();
        Start(
            world,
            (required, dataOn) =>
            {
                asked++;
                Assert.True(required && dataOn);
                return answer.Task;
            }
        );
        // The stored answer is authorised but belongs to policy 1.0.0, so it is reported as
        // expired under 1.1.0.
        var (_, _, expired) = await UserDataUsageConsentManager.GetUserDataUsageConsentAsync();
        Assert.True(expired);

        // Taken before the answer arrives, so that it would catch a change.
        var changed = UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync();
        var first = UserDataUsageConsentManager.GetOrRequestUserDataConsentFromUserAsync();
        var second = UserDataUsageConsentManager.GetOrRequestUserDataConsentFromUserAsync();
        var waiting = UserDataUsageConsentManager.GetOrWaitForUserDataConsentFromUserAsync();
        // Lets the question be put before it is answered; the frames after the answer bring it
        // back to those waiting.
        world.Driver.Frames();
        answer.SetResult(UserDataUsageConsent.AUTHORIZED);
        world.Driver.Frames(2);

        Assert.Equal(1, asked);
        Assert.Equal(UserDataUsageConsent.AUTHORIZED, await first);
        Assert.Equal(UserDataUsageConsent.AUTHORIZED, await second);
        Assert.Equal(UserDataUsageConsent.AUTHORIZED, await waiting);
        // The answer is the same as before, but it is stored again with the new version, which is
        // what ends the expiry.
        Assert.Equal("1.1.0|2", store.GetString(Key));
        // Authorised before and after is no change, so those who listen for one are not told, even
        // though the stored version moved on.
        Assert.False(changed.IsCompleted);
    }

    [Fact]
    public async Task ClosingThePanelWithoutAnAnswerChangesNothingAndADenialIsStored()
    {
        var (world, store) = Open(null);
        // NOT_DETERMINED stands for a panel closed without an answer.
        var answers = new Queue<UserDataUsageConsent>([
            UserDataUsageConsent.NOT_DETERMINED,
            UserDataUsageConsent.DENIED,
        ]);
        Start(world, (_, _) => Task.FromResult(answers.Dequeue()));

        Assert.Equal(
            UserDataUsageConsent.NOT_DETERMINED,
            await UserDataUsageConsentManager.RequestUserDataUsageConsentFromUserAsync(requireAnswer: false)
        );
        // Storing the missing answer would have created the key, which Open had removed.
        Assert.False(store.HasKey(Key));

        // The task has to be fetched before the denial is set, because it reports the next change.
        // Here the consent goes from undetermined to denied, so it completes.
        var changed = UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync();
        await UserDataUsageConsentManager.SetUserDataUsageConsentAsync(UserDataUsageConsent.DENIED);
        Assert.Equal(("1.1.0|3", UserDataUsageConsent.DENIED), (store.GetString(Key), await changed));
    }

    [Fact]
    public async Task TheTrackingStatusIsGrantedAtOnceAndReleasesThePreloader()
    {
        var (world, _) = Open(null);
        var tracking = world.Screen.Add(new Frostvane.Engine.Nodes.Node("Tracking"));
        var preloader = tracking.Attach(new Client.UI.Scenes.Startup.AsyncAssetPreloaderImplementation());
        // The preloader is handed over before the first frame, since the manager has to release
        // it.
        tracking.Attach(new TrackingConsentManager { AssetPreloader = preloader });
        world.Driver.Frames();
        Assert.Equal(
            TrackingConsentManager.AuthorizationTrackingStatus.AUTHORIZED,
            await TrackingConsentManager.GetOrRequestTrackingConsentFromUserAsync()
        );
        // Checked without waiting: the preloader must already be done when the consent has been
        // returned.
        Assert.True(preloader.OnAssetsPreloadedAsync.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task ARequiredAnswerIsAskedInThePanelStackAgainAfterItClosesAndAnOptionalOneInAPanelOfItsOwn()
    {
        var (world, store) = Open(null);
        // No ask delegate is set in this test, so the manager opens real panels. The popup layout
        // and the panel creator have to be on the stage before it asks.
        world.Driver.Stage.Root.Add(Client.UI.Popups.PopupManagerLayout.Build());
        world.Screen.Node.Attach(new ConsentPanelCreator());
        world
            .Screen.Add(new Frostvane.Engine.Nodes.Node("Consent"))
            .Attach(new UserDataUsageConsentManager { PrivacyPolicyVersionString = "1.1.0" });
        world.Driver.Frames(2);
        var popups = Client.UI.Popups.PopupManager.Instance!;
        bool Asking() => popups.isOpen && popups.IsPanelOpen(ConsentLayout.PanelName);

        // Asked on the game's own thread, as the game asks, so that what it awaits comes back there.
        var required = world.Driver.Stage.Run(UserDataUsageConsentManager.GetOrRequestUserDataConsentFromUserAsync);
        world.Driver.Advance(1);
        Assert.True(Asking());
        // A close of the stack answers nothing, so the same question comes again: also a close after a lost
        // connection, which clears the stack's callbacks first, or the login would wait for an answer with no panel.
        Action[] closes =
        [
            popups.Close,
            () =>
            {
                popups.ClearPopupCallbacks();
                popups.Close();
            },
        ];
        // Each close must bring the panel back while the task first handed out stays open, so the
        // caller goes on waiting for the same answer.
        foreach (var close in closes)
        {
            close();
            world.Driver.Advance(1);
            Assert.True(Asking());
            Assert.False(required.IsCompleted);
        }
        // Flipping the switch before "NEXT" turns the answer into a denial.
        world.Driver.Tap(
            world.Driver.Stage.Root.Subtree(includeInactive: false).First(node => node.Name == "TermsSwitch")
        );
        world.Driver.ScrollToFoot();
        world.Driver.Tap("NEXT");
        world.Driver.Advance(1);
        Assert.Equal(UserDataUsageConsent.DENIED, await required);
        Assert.Equal((false, "1.1.0|3"), (popups.isOpen, store.GetString(Key)));

        // An optional question leaves the stack closed and opens a separate panel. Closing that
        // ends the request with no answer, and the denial stored earlier stays as it was.
        var optional = world.Driver.Stage.Run(() =>
            UserDataUsageConsentManager.RequestUserDataUsageConsentFromUserAsync(false)
        );
        world.Driver.Advance(1);
        var page = Assert.Single(popups.separatePanels).instantiatedObject!;
        Assert.False(popups.isOpen);
        page.CloseAnimated();
        world.Driver.Advance(1);
        Assert.Equal(UserDataUsageConsent.NOT_DETERMINED, await optional);
        Assert.Equal("1.1.0|3", store.GetString(Key));
    }
}
