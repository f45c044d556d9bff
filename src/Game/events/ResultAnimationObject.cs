using Vorna.Engine.Animation;
using Vorna.Engine.Behaviours;

namespace Vorna.Game.Events;

/// <summary>
/// Plays a sequence of clips on its object's clip player: the first, then each next one from its start;
/// stopping puts the first clip back at its start. The clips are those the clip player holds when this
/// is created, in the order given. Main thread.
/// </summary>
public sealed class ResultAnimationObject : Behaviour
{
    readonly List<string> _clips = new();
    int _current;

    public ClipPlayer Player { get; private set; } = null!;
    public IReadOnlyList<string> Clips => _clips;

    /// <summary>Takes the clip player and the clip names in play order.</summary>
    public ResultAnimationObject Use(ClipPlayer player, params string[] clips)
    {
        Player = player;
        foreach (var c in clips)
            _clips.Add(player.HasClip(c) ? c : throw new InvalidOperationException($"no clip '{c}' on '{player.GameObject.Name}'; add it with ClipPlayer.AddClip first"));
        return this;
    }

    /// <summary>Plays the first clip from its start unless a clip is playing.</summary>
    public void PlayFirstAnimation()
    {
        if (_clips.Count == 0 || Player.IsPlaying) return;
        _current = 0;
        Player.Play(_clips[0]);
    }

    /// <summary>Plays the next clip from its start, stopping the others (with at least two clips).</summary>
    public void PlayNextAnimation()
    {
        if (_clips.Count < 2) return;
        _current = (_current + 1) % _clips.Count;
        Player.Stop();
        Player.Play(_clips[_current]);
    }

    /// <summary>Puts the first clip back at its start and stops.</summary>
    public void StopAnimation()
    {
        if (_clips.Count == 0) return;
        _current = 0;
        Player.Play(_clips[0]);
        Player.Stop();
    }
}
