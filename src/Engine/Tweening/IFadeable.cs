namespace Vorna.Engine.Tweening;

/// <summary>Anything with an opacity that a fade tween can change (0 transparent, 1 opaque).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
