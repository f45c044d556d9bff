namespace Vorna.Engine.Platform;

/// <summary>The system clipboard (UTF-8 text). Main thread only.</summary>
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

/// <summary>A clipboard held in memory: the headless default and the one tests use.</summary>
public sealed class MemoryClipboard : IClipboard
{
    string _text = "";
    public string GetText() => _text;
    public void SetText(string text) => _text = text ?? "";
}
