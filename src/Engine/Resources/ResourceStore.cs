using Vorna.Engine.Logging;

namespace Vorna.Engine.Resources;

/// <summary>
/// Resources by path: text files under the resource folder ("JSON Data/String/English" finds
/// "JSON Data/String/English.json" or ".txt"), templates registered in code, and loaders for other
/// kinds (sprites, sounds) that the graphics and audio layers register. A missing resource returns
/// null and logs one line.
/// </summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    readonly Dictionary<Type, Func<string, object?>> _loaders = new();
    readonly HashSet<string> _reportedMissing = new();

    public ResourceStore(string root) => Root = root;

    /// <summary>The folder that text resources are read from.</summary>
    public string Root { get; set; }

    public void RegisterTemplate(Template t) => _templates[t.Path] = t;
    public void RegisterTemplate(string path, Func<Objects.World, Objects.GameObject?, Objects.GameObject> build) =>
        RegisterTemplate(new Template(path, build));

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    /// <summary>The paths of every registered template.</summary>
    public IEnumerable<string> TemplatePaths => _templates.Keys;

    public Template? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        Missing("template", path);
        return null;
    }

    /// <summary>The text of a resource file, or null when there is none.</summary>
    public string? LoadText(string path)
    {
        var file = ResolveFile(path);
        if (file != null) return File.ReadAllText(file);
        Missing("text", path);
        return null;
    }

    public bool HasText(string path) => ResolveFile(path) != null;

    string? ResolveFile(string path)
    {
        if (path.Contains("..")) return null; // resource paths never leave the resource folder
        var baseName = System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar));
        foreach (var ext in new[] { "", ".json", ".txt" })
            if (File.Exists(baseName + ext)) return baseName + ext;
        return null;
    }

    /// <summary>Registers how resources of type <typeparamref name="T"/> are made from a path.</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => _loaders[typeof(T)] = loader;

    /// <summary>A resource of a registered kind (sprite, sound clip...), or null with one logged line.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template)) return LoadTemplate(path) as T;
        if (typeof(T) == typeof(string)) return LoadText(path) as T;
        if (_loaders.TryGetValue(typeof(T), out var loader) && loader(path) is T value) return value;
        Missing(typeof(T).Name, path);
        return null;
    }

    void Missing(string kind, string path)
    {
        lock (_reportedMissing)
            if (!_reportedMissing.Add(kind + ":" + path)) return;
        Log.Warn($"Resource not found: {kind} '{path}'");
    }
}
