namespace Vorna.Engine.Physics;

/// <summary>Implemented by behaviours that want to know when two solid colliders on their object start or stop touching (after a fixed step).</summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collider2D other);
    void OnCollisionExit2D(Collider2D other);
}
