using System.Text.RegularExpressions;

namespace Vorna.Bench;

/// <summary>
/// What the resident memory is made of, from /proc/self/smaps: the managed heap, the other anonymous
/// memory (native allocations: raylib's images and fonts, the GL driver's buffers and textures), and the
/// largest mapped files (the runtime's and the GL driver's code).
/// </summary>
public static partial class MemoryMakeup
{
    public static string Describe()
    {
        const string smaps = "/proc/self/smaps";
        if (!File.Exists(smaps)) return "(no /proc/self/smaps)";
        var byName = new Dictionary<string, long>();
        string current = "";
        foreach (var line in File.ReadLines(smaps))
        {
            var header = Header().Match(line);
            if (header.Success) { current = header.Groups[1].Value.Trim(); continue; }
            if (!line.StartsWith("Rss:")) continue;
            long kb = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            var key = current.Length == 0 ? "[anonymous]" : current.StartsWith('/') ? Path.GetFileName(current) : current;
            byName[key] = byName.GetValueOrDefault(key) + kb;
        }
        var managed = GC.GetGCMemoryInfo().HeapSizeBytes / 1024;
        var parts = byName.OrderByDescending(p => p.Value).Take(6).Select(p => $"{p.Key} {p.Value / 1024.0:F0}");
        return $"managed heap {managed / 1024.0:F0} MiB (inside the anonymous memory); largest, MiB: {string.Join(", ", parts)}";
    }

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$")]
    private static partial Regex Header();
}
