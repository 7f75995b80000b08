/*
 * Computes contacts between shapes, closest points and ray hits for boxes and for round shapes,
 * which are a core segment A to B with a radius. Touch chooses a pair routine and Ray a shape
 * routine; both rest on the closest-point helpers further down. A contact's normal points from b
 * towards a, and its depth turns negative when the shapes are apart but within the margin. Nothing
 * here keeps state, so results depend on the arguments alone. Ray directions must have unit
 * length, since the sphere and capsule equations leave that factor out.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Narrow-phase geometry: closest points, penetration between shapes, and ray tests.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Compared with plain lengths in some places and squared ones in others; as a squared length
    /// it means roughly 0.0003 units.
    /// </summary>
    private const float Tiny = 1e-7f;

    /// <summary>True when the shapes are closer than the margin; the contact pushes a out of b.</summary>
    public static bool Touch(in WorldShape a, in WorldShape b, float margin, out Contact contact)
    {
        if (a.IsRound && b.IsRound) return SegmentSegment(a.A, a.B, a.Radius, b.A, b.B, b.Radius, margin, out contact);
        if (a.IsRound) return SegmentBox(a.A, a.B, a.Radius, b, margin, out contact);
        if (b.IsRound)
        {
            // SegmentBox pushes the segment out of the box, which here is b out of a, so the
            // normal is flipped to keep the a out of b rule.
            bool hit = SegmentBox(b.A, b.B, b.Radius, a, margin, out contact);
            contact.Normal = -contact.Normal;
            return hit;
        }
        return BoxBox(a, b, margin, out contact);
    }

    public static bool SegmentSegment(Vector3 a0, Vector3 a1, float ra, Vector3 b0, Vector3 b1, float rb, float margin, out Contact contact)
    {
        ClosestOnSegments(a0, a1, b0, b1, out var pa, out var pb);
        var d = pa - pb;
        float dist2 = d.LengthSquared();
        float reach = ra + rb + margin;
        contact = default;
        // At margin 0, surfaces that exactly meet do not count as touching.
        if (dist2 >= reach * reach) return false;
        float dist = MathF.Sqrt(dist2);
        contact.Normal = dist > Tiny ? d / dist : FallbackNormal(a0, a1, b0, b1);
        // Radii of 0.5 each, cores 1.01 apart and a margin of 0.02 give a contact with depth
        // -0.01.
        contact.Depth = ra + rb - dist;
        contact.Point = pb + contact.Normal * rb;
        return true;
    }

    /// <summary>
    /// Reduces the segment to its point nearest the box, then treats that point as a sphere of
    /// radius r. Outside the box the normal runs from the box surface to the point; inside there is
    /// no such direction, so a face is chosen.
    /// </summary>
    public static bool SegmentBox(Vector3 s0, Vector3 s1, float r, in WorldShape box, float margin, out Contact contact)
    {
        contact = default;
        float t = ClosestOnSegmentToBox(s0, s1, box);
        var p = s0 + (s1 - s0) * t;
        var q = ClosestOnBox(box, p);
        var d = p - q;
        float dist2 = d.LengthSquared();
        float reach = r + margin;
        if (dist2 >= reach * reach) return false;
        if (dist2 > Tiny * Tiny)
        {
            float dist = MathF.Sqrt(dist2);
            contact.Normal = d / dist;
            contact.Depth = r - dist;
            contact.Point = q;
            return true;
        }
        // The core lies inside the box: leave through the nearest face.
        var local = p - box.Center;
        float bestDepth = float.MaxValue;
        Vector3 bestNormal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            var axis = AxisOf(box, i);
            float x = Vector3.Dot(local, axis);
            // Distance from the point to the nearer face on this axis. With half sizes 1, 2, 3 and
            // the point at (0.75, 0, 0) the depths are 0.25, 2 and 3, so the push goes along X by
            // 0.25 plus the radius.
            float depth = Component(box.Half, i) - MathF.Abs(x);
            if (depth < bestDepth)
            {
                bestDepth = depth;
                bestNormal = x >= 0 ? axis : -axis;
            }
        }
        contact.Normal = bestNormal;
        contact.Depth = bestDepth + r;
        contact.Point = p;
        return true;
    }

    /// <summary>
    /// Separating-axis test: two boxes are apart if their projections are apart on one of 15 axes,
    /// the three face directions of each and the nine cross products of their edges. The axis with
    /// the least overlap gives the normal.
    /// </summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out Contact contact)
    {
        contact = default;
        var delta = a.Center - b.Center;
        float bestOverlap = float.MaxValue;
        Vector3 bestAxis = Vector3.UnitY;
        Span<Vector3> axes = stackalloc Vector3[15];
        int n = 0;
        for (int i = 0; i < 3; i++) axes[n++] = AxisOf(a, i);
        for (int i = 0; i < 3; i++) axes[n++] = AxisOf(b, i);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                axes[n++] = Vector3.Cross(AxisOf(a, i), AxisOf(b, j));
        for (int k = 0; k < n; k++)
        {
            var axis = axes[k];
            float len2 = axis.LengthSquared();
            // Parallel edges have a cross product near zero, which cannot be normalized.
            if (len2 < 1e-8f) continue;
            axis /= MathF.Sqrt(len2);
            // Both half extents minus the distance between centres: extents 1 and 1 with centres
            // 1.5 apart overlap by 0.5. A negative value is a gap, and one wider than the margin
            // ends the test.
            float overlap = Projection(a, axis) + Projection(b, axis) - MathF.Abs(Vector3.Dot(delta, axis));
            if (overlap < -margin) return false;
            // Prefer face axes over edge axes when nearly equal, which keeps resting contacts steady.
            float biased = k < 6 ? overlap : overlap + 1e-4f;
            if (biased < bestOverlap)
            {
                bestOverlap = biased;
                // An axis has no preferred direction, so it is turned to point from b towards a.
                bestAxis = Vector3.Dot(delta, axis) >= 0 ? axis : -axis;
            }
        }
        contact.Normal = bestAxis;
        contact.Depth = bestOverlap;
        contact.Point = b.Center + bestAxis * Projection(b, bestAxis);
        return true;
    }

    /// <summary>
    /// Distance and normal mean something only when the result is true.
    /// </summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        return s.Type switch
        {
            ShapeType.Box => RayBox(s, origin, dir, maxDistance, out distance, out normal),
            ShapeType.Sphere => RaySphere(s.Center, s.Radius, origin, dir, maxDistance, out distance, out normal),
            _ => RayCapsule(s.A, s.B, s.Radius, origin, dir, maxDistance, out distance, out normal),
        };
    }

    /// <summary>
    /// Clips the ray against the box's three pairs of faces, keeping the latest entry and the
    /// earliest exit. From 3 units left of the centre, heading right at a box of half size 1, X
    /// gives entry 2 and exit 4, so the distance is 2 and the normal points left.
    /// </summary>
    public static bool RayBox(in WorldShape box, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var rel = origin - box.Center;
        float tMin = 0f, tMax = maxDistance;
        int entryAxis = -1;
        float entrySign = 1;
        for (int i = 0; i < 3; i++)
        {
            var axis = AxisOf(box, i);
            float o = Vector3.Dot(rel, axis);
            float d = Vector3.Dot(dir, axis);
            float h = Component(box.Half, i);
            if (MathF.Abs(d) < Tiny)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float sign = -1;
            // The smaller distance is the entry. After a swap the ray comes in through the
            // positive face, so the normal's sign turns with it.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            // tMin starts at 0, so only a face ahead of the origin can set entryAxis.
            if (t1 > tMin) { tMin = t1; entryAxis = i; entrySign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // Starting inside a collider is not a hit.
        if (entryAxis < 0) return false;
        distance = tMin;
        normal = AxisOf(box, entryAxis) * entrySign;
        return true;
    }

    public static bool RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var oc = origin - c;
        float b = Vector3.Dot(oc, dir);
        float cc = oc.LengthSquared() - r * r;
        // An origin inside or on the sphere is no hit.
        if (cc <= 0) return false;
        float h = b * b - cc;
        if (h < 0 || b > 0) return false;
        // The nearer root of the quadratic. A unit sphere 3 units ahead gives b = -3, cc = 8 and h
        // = 1, so t = 2.
        float t = -b - MathF.Sqrt(h);
        if (t < 0 || t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + dir * t - c);
        return true;
    }

    public static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var ba = b - a;
        float baba = Vector3.Dot(ba, ba);
        if (baba < Tiny) return RaySphere(a, r, origin, dir, maxDistance, out distance, out normal);
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(a, b, origin)) <= r * r) return false;
        var oa = origin - a;
        float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(dir, oa), oaoa = Vector3.Dot(oa, oa);
        // Quadratic for the endless cylinder around the core, multiplied through by baba to avoid
        // a division. Both caps lie within that cylinder, so a negative h rules them out too.
        float qa = baba - bard * bard, qb = baba * rdoa - baoa * bard, qc = baba * oaoa - baoa * baoa - r * r * baba;
        float h = qb * qb - qa * qc;
        if (h < 0) return false;
        float t = float.MaxValue;
        // A value near zero means the ray runs along the core, where only the caps can be met.
        if (qa > Tiny)
        {
            float tc = (-qb - MathF.Sqrt(h)) / qa;
            float y = baoa + tc * bard;
            // y is the position along the core scaled by its length, so 0 to baba covers the part
            // between the ends; beyond it the caps decide.
            if (y > 0 && y < baba && tc >= 0) t = tc;
        }
        if (t == float.MaxValue)
        {
            // The ends: whichever cap sphere the ray meets first.
            if (RaySphere(a, r, origin, dir, maxDistance, out var ta, out _)) t = ta;
            if (RaySphere(b, r, origin, dir, maxDistance, out var tb, out _) && tb < t) t = tb;
        }
        // The cap tests already respect maxDistance, but a hit on the side has not been checked
        // until here.
        if (t == float.MaxValue || t > maxDistance) return false;
        distance = t;
        var p = origin + dir * t;
        // Measuring from the nearest core point gives the right normal for the side and the caps
        // alike.
        normal = Vector3.Normalize(p - ClosestOnSegment(a, b, p));
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Tiny) return a;
        // Clamping holds the result on the segment: for ends 0 and 4 and a point at 6, the ratio
        // 24 / 16 becomes 1, the far end.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        // Measures the point along each box axis and clamps to the half sizes, so a point inside
        // comes back as itself. The axes must be perpendicular and of unit length.
        var rel = p - box.Center;
        return box.Center
            + box.AxisX * Math.Clamp(Vector3.Dot(rel, box.AxisX), -box.Half.X, box.Half.X)
            + box.AxisY * Math.Clamp(Vector3.Dot(rel, box.AxisY), -box.Half.Y, box.Half.Y)
            + box.AxisZ * Math.Clamp(Vector3.Dot(rel, box.AxisZ), -box.Half.Z, box.Half.Z);
    }

    /// <summary>Closest points between two segments (Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) { c1 = p1; c2 = p2; return; }
        if (a <= Tiny) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s is fixed at 0 and t follows
                // from it.
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s has to be solved again. For (0,0)-(4,0)
                // against (3,1)-(7,5), s is first 0.5 and t is -0.25; with t held at 0, s becomes
                // 0.75, the point (3,0).
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Returns the position along the segment, from 0 to 1, rather than a point.
    /// </summary>
    private static float ClosestOnSegmentToBox(Vector3 s0, Vector3 s1, in WorldShape box)
    {
        if (Vector3.DistanceSquared(s0, s1) < Tiny) return 0f;
        // In the box's own axes the box is [-half, half]; distance to it is convex along the segment,
        // so a golden-section search finds the nearest point.
        var l0 = ToLocal(box, s0);
        var d = ToLocal(box, s1) - l0;
        var h = box.Half;
        float F(float t) => LocalDistance2(l0 + d * t, h);
        // The golden ratio lets each round reuse one of its two samples, so it costs a single new
        // evaluation. Fourteen rounds narrow the range to about 0.0012 of the segment.
        const float g = 0.618034f;
        float f0 = F(0f), fe = F(1f);
        float lo = 0f, hi = 1f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = F(x1), f2 = F(x2);
        for (int i = 0; i < 14; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = F(x1); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = F(x2); }
        }
        float t = (lo + hi) * 0.5f;
        float ft = F(t);
        // The search only closes in on the ends, so they are compared separately and returned
        // exactly. A distance of zero at the found point means the segment runs inside the box,
        // where distance can no longer rank points and depth is used instead.
        if (f0 <= ft && f0 <= fe) return f0 <= 0f && ft <= 0f ? DeepestInside(s0, s1, box, lo, hi) : 0f;
        if (fe < ft) return 1f;
        if (ft <= 0f) return DeepestInside(s0, s1, box, lo, hi);
        return t;
    }

    private static Vector3 ToLocal(in WorldShape box, Vector3 p)
    {
        var r = p - box.Center;
        return new Vector3(Vector3.Dot(r, box.AxisX), Vector3.Dot(r, box.AxisY), Vector3.Dot(r, box.AxisZ));
    }

    private static float LocalDistance2(Vector3 p, Vector3 h)
    {
        var q = Vector3.Clamp(p, -h, h);
        return Vector3.DistanceSquared(p, q);
    }

    private static float DeepestInside(Vector3 s0, Vector3 s1, in WorldShape box, float lo, float hi)
    {
        // Pick the point of the segment furthest from the faces, so the push out is the shortest one.
        float best = (lo + hi) * 0.5f, bestDepth = float.MinValue;
        // Tries five evenly spaced points and keeps the deepest, the earlier one on a tie. Depth
        // is the distance to the closest face and is negative outside the box.
        for (int i = 0; i <= 4; i++)
        {
            float t = i / 4f;
            var local = s0 + (s1 - s0) * t - box.Center;
            float depth = MathF.Min(box.Half.X - MathF.Abs(Vector3.Dot(local, box.AxisX)),
                MathF.Min(box.Half.Y - MathF.Abs(Vector3.Dot(local, box.AxisY)), box.Half.Z - MathF.Abs(Vector3.Dot(local, box.AxisZ))));
            if (depth > bestDepth) { bestDepth = depth; best = t; }
        }
        return best;
    }

    private static float BoxDistance2(in WorldShape box, Vector3 p) => Vector3.DistanceSquared(p, ClosestOnBox(box, p));

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be of unit length. A square of
    /// half size 1 turned by 45 degrees reaches about 1.414 along X.
    /// </summary>
    private static float Projection(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>
    /// Uses the same index order as Component, so one index pairs an axis with its half size.
    /// </summary>
    private static Vector3 AxisOf(in WorldShape box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;
    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 FallbackNormal(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        // Cores cross: push sideways from the other core's direction.
        var axis = b1 - b0;
        // When b's core is a point, a's direction serves instead; when both are points, the push
        // is straight up.
        if (axis.LengthSquared() < Tiny) axis = a1 - a0;
        if (axis.LengthSquared() < Tiny) return Vector3.UnitY;
        // The cross product with Y is level and at right angles to the core; a vertical core makes
        // it vanish, so X is used.
        var side = Vector3.Cross(Vector3.Normalize(axis), Vector3.UnitY);
        return side.LengthSquared() < Tiny ? Vector3.UnitX : Vector3.Normalize(side);
    }
}
