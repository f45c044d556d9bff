namespace Vorna.LocalServer;

/// <summary>Handles one action: returns the reply object (encrypted on the way out) or throws <see cref="ActionError"/>.</summary>
public delegate System.Text.Json.Nodes.JsonNode ActionHandler(ActionContext context);

/// <summary>The actions one endpoint serves, by action word (exact, case-sensitive).</summary>
public sealed class ActionTable
{
    readonly Dictionary<string, ActionHandler> _handlers = new(StringComparer.Ordinal);

    public ActionTable(string path) => Path = path;

    /// <summary>The endpoint's path, such as "/auth.php".</summary>
    public string Path { get; }

    /// <summary>Adds an action; adding one twice is a start-up error.</summary>
    public ActionTable Add(string action, ActionHandler handler)
    {
        if (!_handlers.TryAdd(action, handler)) throw new InvalidOperationException($"Action \"{action}\" is already served at {Path}");
        return this;
    }

    public bool TryGet(string action, out ActionHandler handler) => _handlers.TryGetValue(action, out handler!);

    public bool Contains(string action) => _handlers.ContainsKey(action);
}
