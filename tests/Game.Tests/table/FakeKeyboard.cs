/*
 * Replaces the static AndroidKeyboard.instance factory on construction, so code that asks for the
 * native keyboard reads the fields a test sets, until Dispose points the factory at
 * WindowKeyboard.Shared.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests.table;

/// <summary>A native keyboard the test types into, confirms or dismisses; installed for one test.</summary>
sealed class FakeKeyboard : INativeKeyboard, IDisposable
{
    public string Typed = "";
    public bool Done, Canceled, Open;
    public string MaxLength = "";

    public FakeKeyboard() => AndroidKeyboard.instance = () => this;

    /// <summary>
    /// Clears both end flags, so a test must set Done or Canceled after the keyboard opens.
    /// </summary>
    public void open() { Open = true; Done = Canceled = false; }
    public void close() => Open = false;
    public bool isDone() => Done;
    public bool isCanceled() => Canceled;
    public bool isVisible() => Open;
    public string getText() => Typed;
    public void setMaxText(string length) => MaxLength = length;

    public void Dispose() => AndroidKeyboard.instance = () => WindowKeyboard.Shared;
}
