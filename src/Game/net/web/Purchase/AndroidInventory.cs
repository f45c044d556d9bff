using System.Text.Json;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// The purchases the billing side keeps until the server has confirmed them: the consume records, saved in
/// one user-only file (order id to record) that is rewritten atomically on every change, and the owned
/// purchases the billing client reports. The file holds payment proofs and is never logged. Main thread.
/// </summary>
public sealed class AndroidInventory
{
    readonly string _path;
    readonly List<GoogleConsumeTemplate> _consume = new();
    readonly List<GooglePurchaseTemplate> _purchases = new();

    /// <summary>An empty inventory that saves to <paramref name="recordFilePath"/>; call <see cref="loadConsumeData"/> to read what was kept.</summary>
    public AndroidInventory(string recordFilePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(recordFilePath);
        _path = recordFilePath;
    }

    /// <summary>A new list of the kept consume records, oldest first.</summary>
    public List<GoogleConsumeTemplate> consume => new(_consume);

    /// <summary>A new list of the owned purchases the billing client reported.</summary>
    public List<GooglePurchaseTemplate> purchases => new(_purchases);

    public int GetConsumeCount() => _consume.Count;

    public bool HasConsume(string orderId) => _consume.Any(c => c.orderId == orderId);

    /// <summary>Keeps a record (replacing one with the same order id) and rewrites the file before returning.</summary>
    public void addConsume(GoogleConsumeTemplate record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (string.IsNullOrEmpty(record.orderId)) throw new ArgumentException("A consume record needs its order id", nameof(record));
        var i = _consume.FindIndex(c => c.orderId == record.orderId);
        if (i >= 0) _consume[i] = record; else _consume.Add(record);
        saveConsumeData();
    }

    /// <summary>Removes the record of that order id, if there is one, and rewrites the file.</summary>
    public void removeConsume(string orderId)
    {
        if (_consume.RemoveAll(c => c.orderId == orderId) > 0) saveConsumeData();
    }

    /// <summary>Records an owned purchase the billing client reported, replacing one of the same product id.</summary>
    public void addPurchase(GooglePurchaseTemplate purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        var i = _purchases.FindIndex(p => p.SKU == purchase.SKU);
        if (i >= 0) _purchases[i] = purchase; else _purchases.Add(purchase);
    }

    /// <summary>Forgets the owned purchase of that product id once the store has consumed it.</summary>
    public void removePurchase(string? sku) => _purchases.RemoveAll(p => p.SKU == sku);

    /// <summary>Writes every kept record to the file: temporary file, flush to disk, rename over the old one; owner-only.</summary>
    public void saveConsumeData()
    {
        var text = JsonSerializer.Serialize(_consume.ToDictionary(c => c.orderId), JsonReply.Options);
        var dir = Path.GetDirectoryName(Path.GetFullPath(_path))!;
        Vorna.Engine.Preferences.PreferenceStore.EnsureUserOnlyFolder(dir);
        var tmp = _path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var fs = new FileStream(tmp, options))
        {
            using (var w = new StreamWriter(fs, leaveOpen: true)) w.Write(text);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, _path, overwrite: true);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>Replaces the kept records with the file's; a missing file leaves none, an unreadable one is left on disk untouched.</summary>
    public void loadConsumeData()
    {
        _consume.Clear();
        if (!File.Exists(_path)) return;
        Dictionary<string, GoogleConsumeTemplate>? kept = null;
        try { kept = JsonSerializer.Deserialize<Dictionary<string, GoogleConsumeTemplate>>(File.ReadAllText(_path), JsonReply.Options); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError("UserMissConsume could not be read: " + e.GetType().Name);
        }
        if (kept == null) return;
        foreach (var (orderId, record) in kept)
        {
            if (record == null) continue;
            record.orderId = orderId;
            _consume.Add(record);
        }
    }
}
