using System.Globalization;
using System.Runtime.InteropServices;

namespace Frostvane.Engine.Platform;

/// <summary>
/// Lets go of the pages of the game's own files that the process has mapped: its compiled code and the assemblies'
/// metadata. The system keeps a page of a mapped file resident once anything has touched it, and it maps whole
/// neighbourhoods of pages around each touch, so after a launch or a login the process holds most of the code that
/// ran for it, long after it last ran. Only pages that still hold the file's own bytes are let go, so nothing that the
/// process wrote is lost: a page that is touched again comes back from the system's cache of the file, or the file.
/// </summary>
public static partial class MappedPages
{
    private const int DontNeed = 4;
    private const int PageOut = 21;
    private const ulong Present = 1UL << 63;
    private const ulong FilePage = 1UL << 61;

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>A mapping of a file, as the system lists it.</summary>
    internal readonly record struct Mapping(nuint Start, nuint End, bool Writable, string Path, bool Shared = false);

    /// <summary>
    /// Lets go of the resident pages that still hold their file's own bytes, in every mapping of a file under
    /// <paramref name="folder"/>, and gives the number of bytes let go. A read-only mapping's pages are simply
    /// unmapped, which leaves them in the system's cache. A writable private mapping can gain pages of its own at any
    /// moment, by any thread, so its pages are only offered to the system to reclaim, which never drops what was
    /// written.
    /// </summary>
    public static long Release(string folder)
    {
        if (s_unavailable)
            return 0;
        // The system names each mapped file by its real path, through any links in the folder's.
        var real = Resolved(folder);
        var prefix = Path.EndsInDirectorySeparator(real) ? real : real + Path.DirectorySeparatorChar;
        return Release(map => map.Path.StartsWith(prefix, StringComparison.Ordinal), reclaimOnly: _ => false);
    }

    /// <summary>
    /// The same for every mapped file, the system's libraries among them: after the window's opening, the libraries of
    /// an OpenGL that is only emulated, and which the game then leaves for Skia's own drawing, stay resident whole.
    /// A file that is mapped shared and writable, where a page of the file itself may have been written, keeps its
    /// pages, and so do devices. A native library's read-only pages are let go as the game's own are: the system's
    /// loader writes a library's pages only while it loads it, before it makes them read-only. Any other file's pages,
    /// the runtime's own images among them, which their loader may make writable again and write between the look at
    /// the page map and the call, are only offered to the system to reclaim, which never drops a page the process
    /// wrote.
    /// </summary>
    public static long ReleaseAll() =>
        s_unavailable
            ? 0
            : Release(
                map =>
                    !(map.Shared && map.Writable)
                    && !map.Path.StartsWith("/dev/", StringComparison.Ordinal)
                    && !map.Path.StartsWith("/memfd:", StringComparison.Ordinal),
                reclaimOnly: map => !IsNativeLibrary(map.Path)
            );

    // A shared object, as the system's loader names it: "name.so" or "name.so.1.2".
    internal static bool IsNativeLibrary(string path) =>
        Path.GetFileName(path) is var name
        && (name.EndsWith(".so", StringComparison.Ordinal) || name.Contains(".so.", StringComparison.Ordinal));

    private static long Release(Func<Mapping, bool> which, Func<Mapping, bool> reclaimOnly)
    {
        try
        {
            var mappings = Parse(File.ReadLines("/proc/self/maps")).Where(which);
            using var pages = File.OpenHandle("/proc/self/pagemap");
            long released = 0;
            foreach (var mapping in mappings.ToList())
            {
                foreach (var (start, length) in FileRuns(pages, mapping))
                {
                    if (Advise(start, length, mapping.Writable || reclaimOnly(mapping) ? PageOut : DontNeed) == 0)
                        released += (long)length;
                }
            }

            return released;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or EntryPointNotFoundException
                        or DllNotFoundException
            )
        {
            // A system without these files or calls keeps its pages, as it did before.
            s_unavailable = true;
            return 0;
        }
    }

    /// <summary>The file mappings among lines in the system's format, "start-end perms offset device inode path".
    /// </summary>
    internal static IEnumerable<Mapping> Parse(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (
                fields.Length < 6
                || fields[5].TrimStart() is not ['/', ..] path
                || path.EndsWith(" (deleted)", StringComparison.Ordinal)
            )
                continue;
            var dash = fields[0].IndexOf('-', StringComparison.Ordinal);
            if (
                dash < 0
                || !ulong.TryParse(
                    fields[0].AsSpan(0, dash),
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture,
                    out var start
                )
                || !ulong.TryParse(
                    fields[0].AsSpan(dash + 1),
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture,
                    out var end
                )
                || fields[1].Length < 4
            )
                continue;
            yield return new Mapping((nuint)start, (nuint)end, fields[1][1] == 'w', path, fields[1][3] == 's');
        }
    }

    // The runs of pages in the mapping that are resident and still the file's own, from the page map: eight bytes a
    // page, whose top bit says it is resident and whose third says it belongs to a file, not to the process.
    private static IEnumerable<(nuint Start, nuint Length)> FileRuns(
        Microsoft.Win32.SafeHandles.SafeFileHandle pages,
        Mapping mapping
    )
    {
        var pageSize = (nuint)Environment.SystemPageSize;
        var count = (int)((mapping.End - mapping.Start) / pageSize);
        var entries = new byte[count * sizeof(ulong)];
        var read = RandomAccess.Read(pages, entries, (long)(mapping.Start / pageSize) * sizeof(ulong));
        var runStart = -1;
        for (var page = 0; page <= read / sizeof(ulong); page++)
        {
            var entry = page < read / sizeof(ulong) ? BitConverter.ToUInt64(entries, page * sizeof(ulong)) : 0;
            var kept = (entry & (Present | FilePage)) == (Present | FilePage);
            if (kept && runStart < 0)
                runStart = page;
            else if (!kept && runStart >= 0)
            {
                yield return (mapping.Start + (nuint)runStart * pageSize, (nuint)(page - runStart) * pageSize);
                runStart = -1;
            }
        }
    }

    private static string Resolved(string folder)
    {
        var path = RealPath(folder, 0);
        if (path == 0)
            return folder;
        try
        {
            return Marshal.PtrToStringUTF8(path) ?? folder;
        }
        finally
        {
            Free(path);
        }
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint RealPath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint block);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nuint start, nuint length, int advice);
}
