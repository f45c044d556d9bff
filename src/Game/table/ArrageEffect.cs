using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Tweening;

namespace Vorna.Game.Table;

/// <summary>A row's flash when it reaches a straight or better or fulfils the mission; hides itself when done.</summary>
public sealed class ArrageEffect : Behaviour
{
    /// <summary>How often the effect has been started (restarts included).</summary>
    public int PlayCount { get; private set; }

    /// <summary>Restarts the effect from its beginning.</summary>
    public void Play()
    {
        PlayCount++;
        GameObject.KillTweens();
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        Rect.LocalScale = new Vector2(0.9f);
        GameObject.DoScale(1.05f, 0.25f).OnComplete(() => GameObject.DoScale(1f, 0.25f).OnComplete(Hide));
    }

    public void Hide() => GameObject.SetActive(false);
}
