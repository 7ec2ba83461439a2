/*
 * Keeps the total and the received bytes of a download and turns them into text and bar fill. The
 * handler in onButtonPressed and the total have to be set before SetDownloadPrompActive(true),
 * because showing the panel counts as a press of the button and calls the handler at once.
 * Progress then comes in through AddToAmountDownloaded or ShowPercentageDownloaded, and ClearData
 * takes the counters and widgets back to zero.
 */
using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Content.Downloads;

/// <summary>The download panel: the size to fetch, a bar and a percentage. Showing it starts the download.</summary>
public sealed class DownloadPromptDisplayer : Component
{
    public required TranslationLabel descriptionText { get; init; }

    public required Node downloadButton { get; init; }

    public required Label progressLabel { get; init; }

    public required ProgressBar progressBar { get; init; }

    public Action? onButtonPressed { get; set; }

    public ulong amountToDownload { get; private set; }

    public ulong amountDownloaded { get; private set; }

    /// <summary>Megabytes rounded up to the next tenth, always with a full stop: 1,234,567 bytes give "1.3".</summary>
    public static string MegabytesText(ulong bytes)
    {
        // Adding one less than a tenth of a megabyte before the whole-number division rounds up: 1
        // byte gives 1 tenth, "0.1", while 0 bytes give "0.0".
        var tenths = (bytes + 99_999) / 100_000;
        return ((double)(tenths / 10m)).ToString("F1", EnglishNumbers);
    }

    private static readonly CultureInfo EnglishNumbers = CultureInfo.GetCultureInfo("en-US");

    public void ClearData()
    {
        amountToDownload = amountDownloaded = 0;
        progressLabel.Text = "0%";
        progressBar.FillAmount = 0;
        progressBar.Node.SetActive(false);
        downloadButton.SetActive(true);
    }

    public void SetAmountToDownload(ulong bytes)
    {
        // The bar is not redrawn here, so a new total shows in the percentage at the next progress
        // call.
        amountToDownload = bytes;
        descriptionText.SetDynamicValue("size", MegabytesText(bytes));
    }

    public void SetDownloadPrompActive(bool active)
    {
        Node.SetActive(active);
        if (active)
        {
            DownloadButtonPressed();
        }
    }

    public void DownloadButtonPressed()
    {
        // The handler runs before the widgets change, so an exception from it leaves the button
        // and the bar as they were.
        onButtonPressed?.Invoke();
        progressBar.Node.SetActive(true);
        descriptionText.Node.SetActive(true);
        downloadButton.SetActive(false);
    }

    public void AddToAmountDownloaded(ulong bytes) => ShowPercentageDownloaded(amountDownloaded + bytes);

    public void ShowPercentageDownloaded(ulong amount)
    {
        amountDownloaded = amount;
        // A total of zero gives 0 instead of a division by zero, and a surplus is capped: 50 of
        // 200 bytes give 0.25 and "25%", 250 of 200 give 1.
        var ratio = amountToDownload == 0 ? 0 : Math.Min((float)amount / amountToDownload, 1);
        progressLabel.Text = (ratio * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";
        progressBar.FillAmount = ratio;
    }

    protected override void Start()
    {
        // With the bar active, as DownloadButtonPressed leaves it, nothing is hidden, so a prompt
        // shown before this ran keeps its description.
        if (!progressBar.Node.ActiveSelf)
        {
            downloadButton.SetActive(false);
            descriptionText.Node.SetActive(false);
        }
    }
}
