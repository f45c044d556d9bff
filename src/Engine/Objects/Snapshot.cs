namespace Vorna.Engine.Objects;

/// <summary>
/// A reusable copy of a list for walks that may add to or remove from the list they walk (updates,
/// routines, tweens): <see cref="Take"/> copies into a kept buffer, <see cref="Return"/> empties it, so
/// a frame's walk allocates nothing. A walk started inside another gets a fresh copy of its own.
/// </summary>
internal sealed class Snapshot<T>
{
    readonly List<T> _buffer = new();
    bool _inUse;

    public List<T> Take(List<T> source)
    {
        if (_inUse) return new List<T>(source);
        _inUse = true;
        _buffer.AddRange(source);
        return _buffer;
    }

    public void Return(List<T> taken)
    {
        if (!ReferenceEquals(taken, _buffer)) return;
        _buffer.Clear();
        _inUse = false;
    }
}
