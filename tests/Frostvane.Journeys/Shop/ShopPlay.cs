using System.Reflection;
using System.Runtime.Loader;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Onboarding;

namespace Frostvane.Journeys.Shop;

/// <summary>The steps that the shop's journeys share, and the check that the client booked what the server did.</summary>
internal static class ShopPlay
{
    /// <summary>A club past its first steps, so that the shop offers no starter pack and points at nothing.</summary>
    public static async Task<Game> StartAsync(Clubs club = Clubs.Rich, Action<Game>? prepare = null)
    {
        var game = await Game.StartAsync(club);
        return await game.OrEndedAsync(async () =>
        {
            var id = game.ClubId!;
            game.Server.Running.Game.Run(world =>
                world.Table<OnboardingProgress>()[id] = new OnboardingProgress { ClubId = id, Required = 0 }
            );
            prepare?.Invoke(game);
            await game.RestartAsync();
            await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        });
    }

    public static async Task OpenShopAsync(Game game)
    {
        // The tab bar settles on home first.
        await game.PlayAsync(1);
        await game.TapAsync("shop");
        await game.PlayAsync(1);
        // The shop introduces itself the first time.
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1.5);
    }

    /// <summary>Opens the shop on one of its pages, named by its tab.</summary>
    public static async Task OpenPageAsync(Game game, string tab)
    {
        await OpenShopAsync(game);
        await game.TapAsync(tab);
        await game.PlayAsync(1.5);
    }

    /// <summary>Opens the sponsor's case and turns its cards until the pack panel has gone.</summary>
    public static async Task OpenCaseAsync(Game game)
    {
        await game.TapAsync("CaseTexture");
        await game.PlayAsync(1.5);
        for (var i = 0; i < 8 && game.ShowsScene("PackPanel"); i++)
        {
            await game.TapAsync("CardStack", 5);
            await game.PlayAsync(1);
        }
        await game.PlayAsync(2);
    }

    /// <summary>The position of the inventory's tab that is marked as chosen; -1 when none is.</summary>
    public static int ChosenInventoryTab(Game game) =>
        game.Stage.Run(() =>
        {
            var strip = game.FindAll("Tabs")
                .First(node =>
                {
                    for (var up = node.Parent; up is not null; up = up.Parent)
                        if (up.Name == "InventoryPanel")
                            return true;
                    return false;
                });
            return strip
                .Children.Select(tab => tab.GetComponent<Frostvane.Engine.Widgets.Toggle>()?.Value ?? false)
                .ToList()
                .IndexOf(true);
        });

    /// <summary>The texts of the card or tile that stands in the middle of the shown strip of cards.</summary>
    public static List<string> MiddleCardTexts(Game game) =>
        game.Stage.Run(() =>
        {
            var view = game
                .Stage.Root.Subtree()
                .Where(node => node.ActiveInTree && node.Components.Any(c => c.GetType().Name == "ScrollSelect"))
                .Select(node => node.GetComponentInChildren<Frostvane.Engine.Scrolling.ScrollView>()!)
                .Single();
            var middle = view.Panel.WorldBounds.Centre.X;
            var card = view
                .Node.Children[0]
                .Children.MinBy(card => Math.Abs((card.Box?.WorldBounds.Centre.X ?? card.WorldPosition.X) - middle))!;
            return card.Subtree()
                .Select(node => node.GetComponent<Frostvane.Engine.Widgets.Label>()?.Text)
                .OfType<string>()
                .ToList();
        });

    /// <summary>Gives the club so many cards that only that many more fit.</summary>
    public static void FillInventory(Game game, int room)
    {
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
        {
            var inventory = Inventory(world, id);
            var held = inventory.Items.Where(item => item.Type is 1 or 2 or 3 or 4 or 8).Sum(item => item.Amount);
            inventory.Add(1, 0, 10, 1, (ushort)(200 - room - held));
        });
    }

    public static ClubInventory Inventory(LocalServer.Worlds.World world, string clubId) =>
        world.Table<ClubInventory>().GetOrAdd(clubId, () => new ClubInventory { Id = clubId });

    /// <summary>Whether the client's coins and cash are the server's.</summary>
    public static bool WalletsAgree(Game game)
    {
        var id = game.ClubId!;
        var server = game.Server.Running.Game.Run(world =>
        {
            var wallet = world.Table<Club>()[id].Wallet;
            return (wallet.Coins, wallet.Cash);
        });
        var client = game.Stage.Run(() => Client(game));
        return server == (client.Coins, client.Cash);
    }

    /// <summary>Taps a button with the server's answer held, and waits past the request's time-out.</summary>
    public static async Task TapAndOutwaitTheHeldAnswerAsync(Game game, ushort request, string button)
    {
        game.Hold(request);
        await game.TapAsync(button);
        await game.PlayAsync(40);
    }

    /// <summary>
    /// Lets a held answer through (past the time-out's message, where one stands), sees the wallet and cards booked,
    /// and taps the same button again: the server has had the request only once.
    /// </summary>
    public static async Task LetTheLateAnswerInAndTapAgainAsync(
        Game game,
        ushort request,
        string button,
        string shot,
        bool pastAMessage = false,
        double settle = 2
    )
    {
        game.Allow(request);
        if (pastAMessage)
            await game.TapAsync("OK");
        await game.PlayAsync(15);
        AssertBooked(game);

        await game.TapAsync(button);
        await game.PlayAsync(settle);
        await game.ShotAsync(shot);
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(request));
    }

    /// <summary>The client's coins, cash and cards are the server's.</summary>
    public static void AssertBooked(Game game)
    {
        var id = game.ClubId!;
        var (coins, cash, items) = game.Server.Running.Game.Run(world =>
        {
            var wallet = world.Table<Club>()[id].Wallet;
            var held = Inventory(world, id)
                .Items.Select(item => (item.Type, item.SubType, (long)item.Value, item.Rarity, (int)item.Amount));
            return (wallet.Coins, wallet.Cash, Normalised(held));
        });
        var client = game.Stage.Run(() => Client(game));
        Assert.Equal((coins, cash), (client.Coins, client.Cash));
        Assert.Equal(items, client.Items);
    }

    /// <summary>The coins and cash of the server and of the client, to compare what one step changed on each.</summary>
    public static ((long Coins, long Cash) Server, (long Coins, long Cash) Client) Wallets(Game game)
    {
        var id = game.ClubId!;
        var server = game.Server.Running.Game.Run(world =>
            (world.Table<Club>()[id].Wallet.Coins, world.Table<Club>()[id].Wallet.Cash)
        );
        var client = game.Stage.Run(() => Client(game));
        return (server, (client.Coins, client.Cash));
    }

    private static List<(byte, ushort, long, byte, int)> Normalised(
        IEnumerable<(byte, ushort, long, byte, int)> items
    ) =>
        [
            .. items
                .GroupBy(item => (item.Item1, item.Item2, item.Item3, item.Item4))
                .Select(group =>
                    (group.Key.Item1, group.Key.Item2, group.Key.Item3, group.Key.Item4, group.Sum(item => item.Item5))
                )
                .Where(item => item.Item5 > 0)
                .Order(),
        ];

    // The client lives in a load context of its own; its state is read through the types of that context.
    private static (long Coins, long Cash, List<(byte, ushort, long, byte, int)> Items) Client(Game game)
    {
        var someClientType = game
            .Stage.Root.Subtree(includeInactive: true)
            .SelectMany(node => node.Components)
            .First(component => component.GetType().Assembly.GetName().Name == "Frostvane.Client")
            .GetType();
        var context = AssemblyLoadContext.GetLoadContext(someClientType.Assembly)!;
        var state = context.Assemblies.First(assembly => assembly.GetName().Name == "Frostvane.State");
        var collection = state.GetType("Frostvane.State.DataCollection")!;
        object Static(string name) =>
            collection.GetProperty(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        static T Get<T>(object target, string name) => (T)target.GetType().GetProperty(name)!.GetValue(target)!;
        var account = Static("Account");
        var inventory = Static("Inventory");
        var items = ((System.Collections.IEnumerable)Get<object>(inventory, "Items"))
            .Cast<object>()
            .Select(item =>
                (
                    Get<byte>(item, "Type"),
                    Get<ushort>(item, "SubType"),
                    Get<long>(item, "Value"),
                    Get<byte>(item, "Rarity"),
                    (int)Get<ushort>(item, "Amount")
                )
            );
        return (Get<long>(account, "Coins"), Get<long>(account, "Cash"), Normalised(items));
    }
}
