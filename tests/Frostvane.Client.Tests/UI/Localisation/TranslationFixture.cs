/*
 * Sets up a stage with a fake clock, stored settings and the Translation component for the
 * localisation tests. The calls have an order: File writes the language files, Start reads them
 * and selects a language, and only then can Language be used. Dispose removes the folder that File
 * wrote to.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Localisation;

/// <summary>A stage with the localisation over language files written to a folder of the test's own.</summary>
internal sealed class TranslationFixture : IDisposable
{
    /// <summary>
    /// The Guid keeps tests that run at the same time out of each other's files. The folder exists
    /// only once File has been called.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"frostvane-lang-{Guid.NewGuid():N}");

    public TranslationFixture()
    {
        var time = new FakeTimeProvider();
        // The fixed seed and the fake clock, which the driver advances, make each run repeatable.
        Stage = new Stage(time, new Random(1));
        Driver = new StageDriver(Stage, time.Advance);
        Stored = Stage.Provide(new StoredSettings());
    }

    public Stage Stage { get; }

    public StageDriver Driver { get; }

    public StoredSettings Stored { get; }

    /// <summary>
    /// Null until Start has run, so Language fails before that.
    /// </summary>
    public Translation Translation { get; private set; } = null!;

    /// <summary>Writes a file of a language folder ("en", "de").</summary>
    public TranslationFixture File(string language, string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(folder, language));
        // The full name is needed because the method File hides the class of that name here.
        System.IO.File.WriteAllText(Path.Combine(folder, language, name), json);
        return this;
    }

    /// <summary>Starts the localisation over the written files, or another folder, and lets it choose its language.</summary>
    public Translation Start(string systemLanguage = "en-GB", string? languageFolder = null)
    {
        Translation = Stage
            .Root.AddChild("Localisation")
            .Attach(
                new Translation
                {
                    languages = LanguageCatalogue.FromFolder(languageFolder ?? folder),
                    SystemLanguage = CultureInfo.GetCultureInfo(systemLanguage),
                }
            );
        // The component chooses its language during this frame, so callers get it ready for use.
        Driver.Frames();
        return Translation;
    }

    /// <summary>
    /// Runs no frame, so the caller can still set values before the label first draws itself.
    /// </summary>
    public (Label Label, TranslationLabel Translated) Label(string key, string sceneText = "")
    {
        var label = Stage.Root.Add(new Label(sceneText));
        return (label, label.Attach(new TranslationLabel(key)));
    }

    /// <summary>
    /// Takes the full code, such as "de-DE", not the folder's name "de". Single throws if no
    /// language or more than one matches.
    /// </summary>
    public TranslationLanguage Language(string code) => Translation.languages.Single(language => language.code == code);

    public void Dispose()
    {
        // A test that started from another folder and wrote no files has nothing to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
