namespace Vorna.Game.Framework;

/// <summary>The axis along which a list snaps to its stops.</summary>
public enum SnapDirection { Horizontal = 0, Vertical = 1 }
