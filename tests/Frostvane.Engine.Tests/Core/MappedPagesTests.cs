/*
 * Checks on Linux that MappedPages lowers the resident memory of mapped files while every byte
 * reads as before, and on any system how it sorts paths and reads the lines of the process's
 * mapping list. The memory tests share one course: FileOf writes a file of one repeated byte,
 * Mapped maps it, Touch brings its pages in, and Resident asks the system for the count before and
 * after the release. Each test has its own two temporary folders, one as the game's and one as a
 * place outside it.
 */
using System.IO.MemoryMappedFiles;
using Frostvane.Engine.Platform;

namespace Frostvane.Engine.Tests.Core;

/// <summary>The pages of the game's own mapped files are let go, without losing what the process wrote into them.
/// </summary>
public sealed class MappedPagesTests : IDisposable
{
    /// <summary>
    /// Two mebibytes, which is 512 pages where a page has 4096 bytes: enough for a release to show
    /// clearly in the resident count.
    /// </summary>
    private const int Size = 2 << 20;
    private static readonly int s_page = Environment.SystemPageSize;

    private readonly DirectoryInfo _game = Directory.CreateTempSubdirectory("frostvane-pages-");
    private readonly DirectoryInfo _elsewhere = Directory.CreateTempSubdirectory("frostvane-pages-");
    /// <summary>
    /// In the order of creation, each map before its view.
    /// </summary>
    private readonly List<IDisposable> _mapped = [];

    public void Dispose()
    {
        // Backwards, so that each view goes before its map, and all of them before the folders
        // with the mapped files are deleted.
        for (var i = _mapped.Count - 1; i >= 0; i--)
            _mapped[i].Dispose();
        _game.Delete(recursive: true);
        _elsewhere.Delete(recursive: true);
    }

    [Fact]
    public void ReadPagesOfTheFolderGoAndWrittenPagesKeepTheirBytes()
    {
        // The resident counts come from a Linux file, so elsewhere the test ends here and checks
        // nothing.
        if (!OperatingSystem.IsLinux())
            return;
        var code = FileOf(_game, "code image.dll", 1);
        var data = FileOf(_game, "data.dll", 2);
        var other = FileOf(_elsewhere, "other.dll", 3);
        var codeView = Mapped(code, MemoryMappedFileAccess.Read);
        var dataView = Mapped(data, MemoryMappedFileAccess.CopyOnWrite);
        var otherView = Mapped(other, MemoryMappedFileAccess.Read);

        // Every page is touched; a few of the copy-on-write mapping's are written, which the file never sees.
        Touch(codeView);
        Touch(dataView);
        Touch(otherView);
        // Every 64th page gets a private copy that exists only in memory. Dropping such a page
        // would lose the byte, since the file still holds the old one.
        for (var page = 0; page < Size; page += 64 * s_page)
            dataView.Write(page + 5, (byte)0xAB);
        // A release can only be seen if the pages were resident first, hence the lower bound.
        var (codeBefore, otherBefore) = (Resident(code), Resident(other));
        Assert.InRange(codeBefore, Size / 2, Size);

        // The game may be started from a link to its folder; the system names the files by their real paths.
        var link = Path.Combine(_elsewhere.FullName, "game");
        Directory.CreateSymbolicLink(link, _game.FullName);
        var released = MappedPages.Release(link);

        Assert.InRange(released, Size, 3L * Size);
        // A quarter may stay, as the system decides in the end which pages go; the file outside
        // the folder must keep its count exactly.
        Assert.InRange(Resident(code), 0, codeBefore / 4);
        Assert.Equal(otherBefore, Resident(other));
        // Released pages come back from the file with its fill byte, 1 or 2, while the written
        // ones must still give 0xAB. This runs after the counts are taken, because reading makes
        // the pages resident again.
        for (var page = 0; page < Size; page += s_page)
        {
            Assert.Equal(page % (64 * s_page) == 0 ? (byte)0xAB : (byte)2, dataView.ReadByte(page + 5));
            Assert.Equal((byte)1, codeView.ReadByte(page + 5));
        }

        Assert.Equal(2, File.ReadAllBytes(data)[5]);
    }

    [Fact]
    public void EveryFileLetsGoOfItsPagesButASharedWritableMappingKeepsThem()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var library = FileOf(_elsewhere, "library.so", 4);
        var shared = FileOf(_elsewhere, "shared.db", 5);
        var libraryView = Mapped(library, MemoryMappedFileAccess.Read);
        // A shared mapping for writing carries its bytes to the file itself, unlike the
        // copy-on-write one, and its resident count must not move at all.
        var sharedView = Mapped(shared, MemoryMappedFileAccess.ReadWrite);
        Touch(libraryView);
        Touch(sharedView);
        sharedView.Write(5, (byte)0xCD);
        var (libraryBefore, sharedBefore) = (Resident(library), Resident(shared));
        Assert.InRange(libraryBefore, Size / 2, Size);

        // The release covers the whole process, whose other mapped files add an unknown amount, so
        // only a lower bound can be given.
        Assert.True(MappedPages.ReleaseAll() >= Size / 2);

        Assert.InRange(Resident(library), 0, libraryBefore / 4);
        Assert.Equal(sharedBefore, Resident(shared));
        Assert.Equal((byte)4, libraryView.ReadByte(s_page + 5));
        Assert.Equal((byte)0xCD, sharedView.ReadByte(5));
    }

    // The system's loader writes a shared object's pages only while it loads it, so its read-only pages may simply go;
    // the runtime's images and any other file are only offered for reclaiming.
    [Theory]
    [InlineData("/usr/lib/x86_64-linux-gnu/libLLVM.so.20.1", true)]
    [InlineData("/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", true)]
    [InlineData("/lib/x86_64-linux-gnu/libc.so.6", true)]
    [InlineData("/opt/game/libSkiaSharp.so", true)]
    [InlineData("/opt/game/Frostvane.Client.dll", false)]
    [InlineData("/usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.0/System.Private.CoreLib.dll", false)]
    [InlineData("/opt/game/so.config", false)]
    [InlineData("/home/coach/world.db", false)]
    public void OnlyNativeLibrariesPagesAreDroppedOutright(string path, bool native) =>
        Assert.Equal(native, MappedPages.IsNativeLibrary(path));

    /// <summary>
    /// Lines as the system lists them: address range, rights, offset, device, inode and path. A
    /// path may contain spaces and runs to the end of the line. Deleted files, anonymous memory,
    /// names in brackets and lines that do not parse give no mapping.
    /// </summary>
    public static TheoryData<string, string?> Lines =>
        new()
        {
            {
                "7f10a0000000-7f10a4000000 r-xp 00001000 08:01 4242      /opt/game/Game.r2r.dll",
                "/opt/game/Game.r2r.dll"
            },
            {
                "7f10a4000000-7f10a4002000 rw-p 00002000 08:01 4242  /opt/my game/Game Data.dll",
                "/opt/my game/Game Data.dll"
            },
            { "7f10a5000000-7f10a5001000 r--s 00000000 08:01 4243 /opt/game/Old.dll (deleted)", null },
            {
                "7f10a5100000-7f10a5108000 rw-s 00000000 08:01 4244  /home/coach/world.db-shm",
                "/home/coach/world.db-shm"
            },
            { "7f10a6000000-7f10a8000000 rw-p 00000000 00:00 0 ", null },
            { "55d0c0000000-55d0c0100000 rw-p 00000000 00:00 0          [heap]", null },
            { "not a mapping /opt/game/x.dll", null },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void OnlyMappingsOfFilesStillOnDiskAreRead(string line, string? path)
    {
        var mappings = MappedPages.Parse([line]).ToList();
        // The mapping is a value type, so an empty list gives a default one whose path is null,
        // which covers the lines to be skipped. More than one mapping from a line would throw.
        Assert.Equal(path, mappings.SingleOrDefault().Path);
        if (path is not null)
        {
            // The rights are the only place where these pieces occur. The space after "-s"
            // matters: without it the file name ending in "-shm" would count as a shared mapping.
            Assert.Equal(line.Contains("rw-", StringComparison.Ordinal), mappings[0].Writable);
            Assert.Equal(line.Contains("-s ", StringComparison.Ordinal), mappings[0].Shared);
        }
    }

    private static string FileOf(DirectoryInfo folder, string name, byte fill)
    {
        var path = Path.Combine(folder.FullName, name);
        // Each file gets a fill byte of its own, so a byte read back tells which file it came
        // from.
        File.WriteAllBytes(path, Enumerable.Repeat(fill, Size).ToArray());
        return path;
    }

    // The whole file, mapped as the runtime maps an assembly: read-only, or copy-on-write for its writable sections.
    private MemoryMappedViewAccessor Mapped(string path, MemoryMappedFileAccess access)
    {
        // A capacity of 0 takes the file's own length, and a view of size 0 reaches to its end.
        // The map is noted before the view is made, so it is let go even if making the view fails.
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, access);
        _mapped.Add(map);
        var view = map.CreateViewAccessor(0, 0, access);
        _mapped.Add(view);
        return view;
    }

    private static void Touch(MemoryMappedViewAccessor view)
    {
        // One byte for each page is enough: the first read of a page brings the whole of it into
        // memory.
        for (var page = 0; page < Size; page += s_page)
            _ = view.ReadByte(page);
    }

    // The resident kilobytes of a file's mappings, as the system counts them, in bytes.
    private static long Resident(string path)
    {
        long resident = 0;
        // Tells whether the lines being read belong to a mapping of the wanted file; it holds from
        // one header line to the next.
        var inside = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A header starts with a hexadecimal address range. The dash is needed too, since a
            // field such as "AnonHugePages:" also starts with a hexadecimal digit. A file may have
            // several mappings, so their counts add up: "Rss: 2048 kB" adds 2048 * 1024 = 2097152
            // bytes.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
                inside = line.EndsWith(path, StringComparison.Ordinal);
            else if (inside && line.StartsWith("Rss:", StringComparison.Ordinal))
                resident += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }

        return resident;
    }
}
