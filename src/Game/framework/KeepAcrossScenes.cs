using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>Keeps its object across scene loads once it starts.</summary>
public sealed class KeepAcrossScenes : Behaviour
{
    protected override void Start() => GameObject.KeepAcrossLoads = true;
}
