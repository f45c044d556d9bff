namespace Vorna.Engine.Physics;

/// <summary>Implemented by behaviours that want to know when a trigger pair on their object starts or stops overlapping (after a fixed step).</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
