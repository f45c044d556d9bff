using System.Reflection;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>A named operation to call, without arguments, on every behaviour of a target object that has one.</summary>
[Serializable]
public sealed class UIEventCallback
{
    public GameObject? target;
    public string message = "";

    /// <summary>Calls the operation; a target or behaviour without it is skipped silently.</summary>
    public void Send()
    {
        if (target == null || string.IsNullOrEmpty(message)) return;
        foreach (var b in target.Behaviours.ToList())
        {
            var m = b.GetType().GetMethod(message, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            m?.Invoke(b, null);
        }
    }

    internal static void SendAll(IEnumerable<UIEventCallback>? callbacks)
    {
        if (callbacks == null) return;
        foreach (var c in callbacks) c.Send();
    }
}
