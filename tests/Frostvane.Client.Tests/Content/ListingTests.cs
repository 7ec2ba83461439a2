/*
 * Tests how AwsClient.GetFileListAsync follows a listing over several pages, using real HTTP
 * against a loopback server. PagedStore answers each request from an array of pages and hands out
 * the next page's index as the continuation token, which the client sends back to move on. Its
 * constructor options make it break off that chain, repeat a token or refuse one page. The request
 * count then shows whether the client stopped where it should.
 */
using System.Net;
using System.Text;
using Frostvane.Client.Content.Sync;
using Frostvane.Client.Tests.Session;

namespace Frostvane.Client.Tests.Content;

public sealed class ListingTests
{
    [Fact]
    public async Task A_listing_of_several_pages_gives_every_object_in_the_stores_order()
    {
        using var store = new PagedStore(
            pages:
            [
                ["art/std/a.png", "art/std/b.png"],
                ["art/std/c.png"],
            ]
        );
        using var client = new AwsClient("key", "secret", "eu-west-1", "eu-fvx", store.Url);

        var listed = await client.GetFileListAsync("art/std").WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(["art/std/a.png", "art/std/b.png", "art/std/c.png"], listed!.Select(record => record.fileName));
        // Size 1 comes from the XML that the store writes. The store answers with HTTP 200, so the
        // 418 in each record is not the status of the response.
        Assert.All(listed!, record => Assert.Equal((418, 1UL), (record.httpStatusCode, record.size)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_page_that_says_more_follows_but_names_no_new_place_to_go_on_fails_the_listing(bool repeats)
    {
        // Asked again as it stands, such a store answers the same page for ever.
        using var store = new PagedStore(
            pages:
            [
                ["art/std/a.png"],
            ],
            truncatedWithoutMore: true,
            repeatToken: repeats
        );
        using var client = new AwsClient("key", "secret", "eu-west-1", "eu-fvx", store.Url);

        var listing = client.GetFileListAsync("art/std");
        // WhenAny does not throw when the delay wins, so a listing that loops reaches the
        // assertion below and fails with its page count.
        await Task.WhenAny(listing, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.True(listing.IsCompleted, $"The listing was still asking after {store.Requests} pages.");
        Assert.Null(await listing);
        // Without a token one request is enough. With a repeated one, the first answer names token
        // 0, the second request sends it and gets 0 again, and only then can the client see that
        // it is not moving on.
        Assert.True(store.Requests <= 2, $"It asked {store.Requests} times.");
    }

    /// <summary>
    /// The page is an index from zero, so (1, 403) refuses the second page after a good first one,
    /// while (0, 404) refuses at once.
    /// </summary>
    [Theory]
    [InlineData(1, 403)]
    [InlineData(0, 404)]
    [InlineData(1, 301)]
    public async Task A_page_answered_with_another_status_than_200_gives_none(int page, int status)
    {
        using var store = new PagedStore(
            pages:
            [
                ["art/std/a.png", "art/std/b.png"],
                ["art/std/c.png"],
            ],
            refused: (page, status)
        );
        using var client = new AwsClient("key", "secret", "eu-west-1", "eu-fvx", store.Url);

        var listed = await client.GetFileListAsync("art/std").WaitAsync(TimeSpan.FromSeconds(30));

        // The objects of the pages read before it are dropped too.
        Assert.Null(listed);
        // Nothing is asked after the refusal, nor is the refused page tried again: refusing page 1
        // makes two requests, page 0 makes one.
        Assert.Equal(page + 1, store.Requests);
    }

    [Fact]
    public async Task A_store_that_does_not_answer_fails_the_listing_with_its_error()
    {
        using var store = new PagedStore(
            pages:
            [
                ["art/std/a.png"],
            ]
        );
        var url = store.Url;
        // Closing the listener before the client exists leaves nothing answering at that address.
        store.Dispose();
        using var client = new AwsClient("key", "secret", "eu-west-1", "eu-fvx", url);

        await Assert.ThrowsAnyAsync<Exception>(() =>
            client.GetFileListAsync("art/std").WaitAsync(TimeSpan.FromSeconds(60))
        );
    }

    /// <summary>A loopback store that answers listings page by page, each object one byte.</summary>
    private sealed class PagedStore : IDisposable
    {
        private readonly HttpListener listener;
        private readonly string[][] pages;
        private readonly bool truncatedWithoutMore;
        private readonly bool repeatToken;
        private readonly (int Page, int Status)? refused;
        /// <summary>
        /// Written by the serving task and read by the test's thread, hence the interlocked
        /// increment and the volatile read.
        /// </summary>
        private int requests;

        /// <param name="refused">A page that the store answers with an error status instead.</param>
        public PagedStore(
            string[][] pages,
            bool truncatedWithoutMore = false,
            bool repeatToken = false,
            (int Page, int Status)? refused = null
        )
        {
            this.pages = pages;
            this.refused = refused;
            this.truncatedWithoutMore = truncatedWithoutMore;
            this.repeatToken = repeatToken;
            listener = LoopbackHttp.Start(out var url);
            Url = url;
            // The serving task is not kept or awaited; it ends by itself once Dispose closes the
            // listener.
            _ = Task.Run(ServeAsync);
        }

        public string Url { get; }

        public int Requests => Volatile.Read(ref requests);

        public void Dispose() => listener.Close();

        private async Task ServeAsync()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    // Closing the listener makes this pending wait throw, which is the normal way
                    // out of the loop.
                    context = await listener.GetContextAsync();
                }
                catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }

                Interlocked.Increment(ref requests);
                var token = context.Request.QueryString["continuation-token"];
                // The token is simply a page index as text: no token means page 0, and "1" means
                // the second page.
                var index = token is null ? 0 : int.Parse(token);
                var page = pages[Math.Min(index, pages.Length - 1)];
                var last = index >= pages.Length - 1;
                // With two ordinary pages, index 0 names token 1 and index 1 names none. With
                // truncatedWithoutMore, the answer has either no token or the index just served,
                // so a client that followed it would get the same page again.
                var next = truncatedWithoutMore
                    ? repeatToken
                        ? $"<NextContinuationToken>{index}</NextContinuationToken>"
                        : ""
                    : last
                        ? ""
                        : $"<NextContinuationToken>{index + 1}</NextContinuationToken>";
                // IsTruncated is lowered because a C# bool prints as "True", while XML writes
                // booleans in lower case. It is true for each page before the last, and for all
                // pages when truncatedWithoutMore is set.
                var body =
                    "<?xml version=\"1.0\" encoding=\"UTF-8\"?>"
                    + "<ListBucketResult xmlns=\"http://s3.amazonaws.com/doc/2006-03-01/\"><Name>eu-fvx</Name>"
                    + $"<KeyCount>{page.Length}</KeyCount><IsTruncated>{(truncatedWithoutMore || !last).ToString().ToLowerInvariant()}</IsTruncated>"
                    + next
                    + string.Concat(
                        page.Select(key => $"<Contents><Key>{key}</Key><ETag>\"t\"</ETag><Size>1</Size></Contents>")
                    )
                    + "</ListBucketResult>";
                // A refused page has already been counted as a request; only its status and body
                // are replaced.
                if (refused is { } refusal && refusal.Page == index)
                {
                    context.Response.StatusCode = refusal.Status;
                    body =
                        "<?xml version=\"1.0\" encoding=\"UTF-8\"?>"
                        + "<Error><Code>Refused</Code><Message>Not this page</Message></Error>";
                }

                var bytes = Encoding.UTF8.GetBytes(body);
                context.Response.ContentType = "application/xml";
                // The length is that of the encoded bytes, not of the string, and must be set
                // before the body is written.
                context.Response.ContentLength64 = bytes.Length;
                try
                {
                    await context.Response.OutputStream.WriteAsync(bytes);
                    context.Response.Close();
                }
                catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
                {
                    // The client or the test has closed the connection during the answer, so
                    // serving stops quietly.
                    return;
                }
            }
        }
    }
}
