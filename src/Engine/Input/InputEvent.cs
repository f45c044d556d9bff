/*
 * Carries input from a backend to InputSystem.BeginFrame, which handles a frame's events in list
 * order. One immutable struct serves all kinds: each factory fills the fields its kind needs and
 * leaves the others at their defaults, so readers switch on Kind first.
 */
using System.Numerics;

namespace Vorna.Engine.Input;

public enum InputKind { PointerDown, PointerUp, PointerMove, Scroll, KeyDown, KeyUp, Char }

/// <summary>One input event of a frame, in canvas coordinates. Backends and tests produce them.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Vector2 Scroll = default, Key Key = Key.None, int Codepoint = 0)
{
    public static InputEvent Down(Vector2 p) => new(InputKind.PointerDown, p);
    public static InputEvent Up(Vector2 p) => new(InputKind.PointerUp, p);
    public static InputEvent Move(Vector2 p) => new(InputKind.PointerMove, p);
    public static InputEvent Wheel(Vector2 p, Vector2 delta) => new(InputKind.Scroll, p, delta);
    /// <summary>
    /// InputSystem counts the key as held until a Release of the same key arrives.
    /// </summary>
    public static InputEvent Press(Key k) => new(InputKind.KeyDown, Key: k);
    public static InputEvent Release(Key k) => new(InputKind.KeyUp, Key: k);
    /// <summary>
    /// An int holds a character beyond 16 bits, such as 0x1F600, in one event.
    /// </summary>
    public static InputEvent Typed(int codepoint) => new(InputKind.Char, Codepoint: codepoint);
}

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None, Escape, Backspace, Enter, Tab, Delete, Left, Right, Up, Down, Home, End, Menu,
    LeftShift, RightShift, LeftControl, RightControl, A, C, V, X, Z, Space, F1, F12,
}
