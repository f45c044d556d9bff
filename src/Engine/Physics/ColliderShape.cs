/*
 * Answers the point, bounds and overlap questions the physics step and its queries ask, on shapes
 * already in canvas space. Overlaps picks one of three tests by the kinds of the two shapes:
 * centre distance for two circles, nearest edge for a circle and a polygon, separating axes for
 * two polygons. The polygon tests hold only for convex outlines with points listed in order around
 * the edge, in either winding.
 */
using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Physics;

/// <summary>A collider's shape in canvas space: a convex polygon or a circle. Touching counts as overlapping.</summary>
internal readonly struct ColliderShape
{
    /// <summary>
    /// Null marks a circle, so a default value is a circle of radius 0 at the origin.
    /// </summary>
    readonly Vector2[]? _points;
    readonly Vector2 _centre;
    readonly float _radius;

    ColliderShape(Vector2[]? points, Vector2 centre, float radius) { _points = points; _centre = centre; _radius = radius; }

    public static ColliderShape Polygon(Vector2[] points) => new(points, default, 0);
    /// <summary>
    /// A negative radius becomes 0; otherwise squaring it in Contains would make -2 act like 2.
    /// </summary>
    public static ColliderShape Circle(Vector2 centre, float radius) => new(null, centre, Math.Max(0, radius));

    bool IsCircle => _points == null;

    public Rect Bounds
    {
        get
        {
            if (IsCircle) return new Rect(_centre.X - _radius, _centre.Y - _radius, 2 * _radius, 2 * _radius);
            var min = _points![0]; var max = _points[0];
            foreach (var p in _points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            return Rect.FromMinMax(min, max);
        }
    }

    public bool Contains(Vector2 p) => IsCircle ? Vector2.DistanceSquared(p, _centre) <= _radius * _radius : PolygonContains(_points!, p);

    public bool Overlaps(ColliderShape o)
    {
        if (IsCircle && o.IsCircle) return Vector2.Distance(_centre, o._centre) <= _radius + o._radius;
        if (IsCircle) return CirclePolygon(_centre, _radius, o._points!);
        if (o.IsCircle) return CirclePolygon(o._centre, o._radius, _points!);
        // Each call tries only its first argument's edge normals, so both orders are needed.
        return !Separated(_points!, o._points!) && !Separated(o._points!, _points!);
    }

    static bool CirclePolygon(Vector2 c, float r, Vector2[] poly)
    {
        // Catches a small circle deep inside the polygon, whose edges are all farther away than
        // the radius.
        if (PolygonContains(poly, c)) return true;
        for (int i = 0; i < poly.Length; i++)
            if (DistanceToSegment(c, poly[i], poly[(i + 1) % poly.Length]) <= r) return true;
        return false;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for a (0,0), b (10,0), p (13,4), t is
        // 1.3, cut to 1, and the distance is 5. A zero-length edge uses a, avoiding 0/0.
        var t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1) : 0;
        return Vector2.Distance(p, a + ab * t);
    }

    static bool PolygonContains(Vector2[] poly, Vector2 p)
    {
        // Inside a convex polygon when on the same side of every edge (either winding).
        int sign = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % poly.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            // A point practically on an edge's line has no side, so that edge has no vote.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = Math.Sign(cross);
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>Whether an edge normal of <paramref name="a"/> separates the two polygons.</summary>
    static bool Separated(Vector2[] a, Vector2[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            var edge = a[(i + 1) % a.Length] - a[i];
            // Left unnormalised, since its length scales both projections alike and only their
            // order matters.
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero) continue;
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            // Strict comparison: ranges 0 to 10 and 10 to 20 share an end and are not separated.
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    static void Project(Vector2[] pts, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(pts[0], axis);
        for (int i = 1; i < pts.Length; i++)
        {
            var d = Vector2.Dot(pts[i], axis);
            if (d < min) min = d; else if (d > max) max = d;
        }
    }
}
